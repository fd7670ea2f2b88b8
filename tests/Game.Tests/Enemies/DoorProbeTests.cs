/*
 * Stands one door across the old woman's way and checks how she stops, waits, rattles, opens it or
 * walks past. DoorRun builds the kind of door asked for, starts her and then aims her at the
 * waypoint beyond it; the aim must come after her first step, as her start picks a target of its
 * own. Most tests then call AtTheDoor, which runs until one of her two door flags is set and
 * returns the time from which later waits are measured.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// The old people's door rays in the hunt arena: a door stands across the old woman's way to a waypoint straight
/// ahead, built by the house's door builders with the door script that follows its clips.
/// </summary>
public sealed class DoorProbeTests
{
    /// <summary>
    /// She walks towards falling z, so a z above -4 is on her side of the door and one below it is
    /// past the door.
    /// </summary>
    private const float DoorZ = -4f;

    private sealed class DoorRun
    {
        public DoorRun(string kind, string? tag = null)
        {
            Arena = new HuntArena();
            var kit = new HouseContext(Arena.World, new HousePlan());
            var room = kit.Group("DoorRoom");
            var sounds = new HouseSounds(3);
            // Made for every kind of door but handed only to the house and security scripts; tests
            // count its plays by its name.
            Rattle = sounds.Click("doorLocked", 700f);
            // A kind not listed here matches no case and leaves Door null, so a new kind needs its
            // own case.
            switch (kind)
            {
                case "house":
                case "security":
                    Door = Doors.InWallX(kit, room, "Door", kind == "house" ? DoorKind.House : DoorKind.Security, 0f, DoorZ, 0f, -1);
                    Door.AddComponent<AudioSource>();
                    // Both scripts are held as LockableHouseDoor, so the rattle is set in one
                    // place for either.
                    LockableHouseDoor script = kind == "house" ? Door.AddComponent<OpenCloseDoors>() : Door.AddComponent<OpenCloseSecDoor>();
                    script.doorLockedLjud = Rattle;
                    break;
                case "wardrobe":
                    Door = Doors.Hinged(kit, room, "Wardrobe", DoorKind.Wardrobe, new Vector3(-0.3f, 0.05f, DoorZ), 0f, 0.6f, 1.9f, -100f, kit.Paint.Wood);
                    Door.AddComponent<AudioSource>();
                    Door.AddComponent<OpenCloseGarde1>();
                    break;
                case "cabin":
                    Door = Doors.Sliding(kit, room, "DuschkabinR", false, new Vector3(0f, 1.05f, DoorZ), 0f, new Vector3(0.8f, 2f, 0.02f), -0.7f);
                    Door.AddComponent<AudioSource>();
                    Door.AddComponent<openCloseDuschkabinR>();
                    break;
            }
            // Replaces the tag the builder gave, after the door's script is in place; this is how
            // a plain house door becomes one the player has locked.
            if (tag != null)
                Door.Tag = tag;
            // her start picks her first waypoint; then she is sent to the one straight ahead, through the door
            Her.Enabled = true;
            Arena.Step();
            Her.target = Arena.World.Find(ObjectNames.HagvorWaypoint(8))!.Transform;
        }

        public HuntArena Arena { get; }
        public GameObject Door { get; } = null!;
        public AudioClip Rattle { get; }
        public EnemyAIHagvor Her => Arena.Her;
        public Animation Clips => Door.Required<Animation>();
        public float Now => Arena.World.Time.Time;

        /// <summary>The time at which she first stands at the door, by her own door flags.</summary>
        public float AtTheDoor()
        {
            // A closed door and a locked one raise different flags, and either means she has
            // arrived.
            Arena.RunUntil(() => Her.hagvorSeeDoor || Her.hagvorSeeLockedDoor, 6f);
            Assert.True(Her.hagvorSeeDoor || Her.hagvorSeeLockedDoor, "she comes to the door");
            return Now;
        }
    }

    /// <summary>
    /// The house door and the cabin open after 2 s in silence; the security door takes 4 s and is
    /// rattled first.
    /// </summary>
    [Theory]
    [InlineData("house", null, "HouseDoorOpen", 2f, false)]
    [InlineData("security", null, "HouseDoorOpen", 4f, true)]
    [InlineData("cabin", null, "DCdoorRopen", 2f, false)]
    public void She_stops_at_a_closed_door_opens_it_after_its_wait_and_walks_through(string kind, string? tag, string openClip,
        float opensAfter, bool rattles)
    {
        var run = new DoorRun(kind, tag);
        var reached = run.AtTheDoor();
        var stoodAt = run.Her.Transform.Position;
        // At least 2.5 m short of the door at -4 means a z above -1.5.
        Assert.True(stoodAt.Z > DoorZ + 2.5f, $"she sees the door 3 m ahead and stands at z {stoodAt.Z}");

        // Counted from the moment her flag was set, so a 2 s wait must fall between 1.95 and 2.05
        // s.
        var took = run.Arena.RunUntil(() => run.Clips.IsPlaying(openClip), 12f);
        Assert.InRange(took, opensAfter - 0.05f, opensAfter + 0.05f);
        Assert.True(Vector3.Distance(stoodAt, run.Her.Transform.Position) < 0.1f, "she waits where she stopped");
        Assert.Equal(rattles, run.Arena.Sounds.CountOf(run.Rattle.Name) > 0);

        // Half a metre past the door, at z -4.5, counts as through; both flags must have been
        // dropped by then, or she would still be held by a door behind her.
        run.Arena.RunUntil(() => run.Her.Transform.Position.Z < DoorZ - 0.5f, 6f);
        Assert.True(run.Her.Transform.Position.Z < DoorZ - 0.5f, "she walks on through the open door");
        Assert.False(run.Her.hagvorSeeDoor);
        Assert.False(run.Her.hagvorSeeLockedDoor);
        _ = reached;
    }

    [Fact]
    public void At_a_door_the_player_locked_she_rattles_twice_over_and_after_twelve_seconds_gives_up_and_walks_away()
    {
        var run = new DoorRun("house", Tags.PlayerLockedDoor);
        var reached = run.AtTheDoor();
        var rattles = new List<float>();
        var count = 0;
        var gaveUpAt = -1f;
        // Stepped by hand instead of with RunUntil, so that each rise in the rattle count gets its
        // own time since she arrived.
        while (run.Now - reached < 14f)
        {
            run.Arena.Step();
            var now = run.Arena.Sounds.CountOf(run.Rattle.Name);
            if (now > count)
                rattles.Add(run.Now - reached);
            count = now;
            // The -1 set above means not yet given up, so only the first moment is kept.
            if (gaveUpAt < 0f && run.Her.stopSeeLockedDoor)
                gaveUpAt = run.Now - reached;
            // Giving up and walking off are separate events, so the loop goes on until she really
            // moves, or until 14 s have passed.
            if (gaveUpAt >= 0f && run.Her.agent.Velocity != Vector3.Zero)
                break;
        }
        Assert.False(run.Clips.IsPlaying("HouseDoorOpen"));
        Assert.Equal(Tags.PlayerLockedDoor, run.Door.Tag);
        Assert.Contains(rattles, t => t < 2.1f);
        Assert.Contains(rattles, t => t > 4.9f && t < 7.1f);
        // Together the three checks describe two bursts, one before 2.1 s and one between 4.9 and
        // 7.1 s, with silence between them.
        Assert.DoesNotContain(rattles, t => t > 2.1f && t < 4.9f);
        Assert.InRange(gaveUpAt, 11.95f, 12.1f);
        Assert.False(run.Her.hagvorSeeLockedDoor);
        Assert.NotEqual(Vector3.Zero, run.Her.agent.Velocity);
    }

    [Fact]
    public void During_the_baby_shot_alarm_she_stays_at_the_player_locked_door_and_rattles_it_again()
    {
        var run = new DoorRun("house", Tags.PlayerLockedDoor);
        var reached = run.AtTheDoor();
        // the alarm hunts without sight: the player is somewhere behind the door, out of her view
        run.Arena.PlacePlayer(new Vector3(0f, 0f, DoorZ - 8f));
        run.Arena.WallBetween(run.Arena.Player.Transform.Position, new Vector3(0f, 0f, DoorZ));
        run.Her.babyIsShot = true;
        // At 12.5 s she would have given up by now without the alarm, which the test above puts at
        // about 12 s.
        run.Arena.RunUntil(() => run.Now - reached > 12.5f, 13f);
        var before = run.Arena.Sounds.CountOf(run.Rattle.Name);
        Assert.False(run.Her.stopSeeLockedDoor);
        // A cycle that starts over at about 12 s has its first burst before 14.1 s, so waiting
        // until 14.2 s takes in part of it.
        run.Arena.RunUntil(() => run.Now - reached > 14.2f, 2f);
        Assert.True(run.Arena.Sounds.CountOf(run.Rattle.Name) > before, "a new cycle rattles the door again");
        Assert.True(run.Her.hagvorSeeLockedDoor);
    }

    [Fact]
    public void A_closed_wardrobe_stops_nobody_on_patrol()
    {
        var run = new DoorRun("wardrobe");
        run.AtTheDoor();
        Assert.True(run.Her.hagvorSeeDoor);
        // The flag is already set; ten more steps show that seeing the wardrobe does not take her
        // off her walking speed.
        run.Arena.Step(10);
        Assert.Equal(run.Her.walkSpeed, run.Her.agent.Speed);
        // A condition that is never true simply lets the full 3 s pass.
        run.Arena.RunUntil(() => false, 3f);
        Assert.False(run.Clips.IsPlaying("GarderobOpen"));
        Assert.Equal("gardedoorclosed", run.Door.Tag);
    }

    [Fact]
    public void A_closed_wardrobe_beside_her_does_not_hold_her_where_a_search_left_her_standing()
    {
        var run = new DoorRun("wardrobe");
        run.AtTheDoor();
        // a search at the wardrobe's side has stopped her; the wardrobe stays in her rays while she stands
        run.Her.agent.Speed = 0f;
        run.Arena.RunUntil(() => false, 1f);
        Assert.True(run.Her.hagvorSeeDoor);
        var stood = run.Her.Transform.Position;

        // a noise behind her: she walks to it at her chase speed, as she would with no wardrobe in sight
        var marker = run.Arena.World.CreateObject(ObjectNames.NoiseMarker);
        // She came towards falling z, so 4 m up the z axis lies behind her, away from the
        // wardrobe.
        marker.Transform.Position = stood + new Vector3(0f, 0f, 4f);
        (run.Her.hagvorHearObject, run.Her.startTimerSearch, run.Her.HagvorSearching, run.Her.resetSafeTimer, run.Her.timerSearch) =
            (true, false, false, false, 0f);
        // The limit of 4 s lies above the 2 s allowed, so if she stays stuck the wait returns
        // about 4 and the check fails.
        var left = run.Arena.RunUntil(() => Vector3.Distance(stood, run.Her.Transform.Position) > 1f, 4f);
        Assert.True(left < 2f, $"she stayed by the wardrobe for {left:0.0} s");
        Assert.Equal(run.Her.hagvorsFollowSpeed, run.Her.agent.Speed);
    }

    [Fact]
    public void Chasing_a_player_who_hid_she_opens_the_wardrobe_after_two_seconds_there()
    {
        var run = new DoorRun("wardrobe");
        run.AtTheDoor();
        // the chase is on and the player has gone into a hiding place out of her sight
        run.Her.hagvorIsFollow = true;
        run.Her.playerHiding = true;
        // On patrol the same wardrobe is left shut; the chase together with the hidden player is
        // what makes her open it.
        var took = run.Arena.RunUntil(() => run.Clips.IsPlaying("GarderobOpen"), 4f);
        Assert.InRange(took, 1.5f, 2.1f);
    }

    [Fact]
    public void In_practice_the_rays_look_for_no_doors()
    {
        var run = new DoorRun("house");
        // Written after DoorRun has already started her, so the difficulty has to take effect
        // while she walks and not only at her start.
        run.Arena.Settings.SetInt(SettingKeys.DiffData, Difficulty.Practice);
        // Stops her at z -3.5, half a metre before the door and well within the range at which the
        // other tests see her notice it.
        run.Arena.RunUntil(() => run.Her.Transform.Position.Z < DoorZ + 0.5f, 8f);
        Assert.False(run.Her.hagvorSeeDoor);
        Assert.False(run.Clips.IsPlaying("HouseDoorOpen"));
    }
}
