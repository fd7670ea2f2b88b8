using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Player;

/// <summary>What the weapons reach beyond the old people: the baby, the crow's cage, the sewer's water, and the storey they come back on.</summary>
public class WeaponReachTests
{
    private static EnemyAIBaby WakeBaby(FightRoom r, Vector3 feet)
    {
        var baby = r.World.Named(ObjectNames.PallidraBaby);
        baby.SetActive(true);
        baby.Required<NavMeshAgent>().Warp(feet);
        r.World.Step(TestPlayer.Frame);
        return baby.Required<EnemyAIBaby>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_or_a_dart_in_the_baby_kills_it_and_raises_the_alarm_on_both_old_people(bool dart)
    {
        var r = new FightRoom(Difficulty.Normal);
        if (dart)
            r.HoldTaser();
        else
            r.HoldShotgun();
        var (her, him) = (r.Her, r.Him);
        // both far off upstairs, so that nothing but the alarm can set them hunting
        r.Place(her, r.Me.Place("OldBedroom"));
        r.Place(him, r.Me.Place("CameraRoom"));
        var baby = WakeBaby(r, FightRoom.PlayerFeet + new Vector3(0f, 0f, -4f));
        r.FireAt(baby.GameObject);
        r.Me.WaitUntil(() => baby.hitByArrow || baby.hitByGun, 1f, "the baby to be hit");

        Assert.Equal(dart, baby.hitByArrow);
        Assert.Equal(!dart, baby.hitByGun);
        Assert.True(her.babyIsShot && him.babyIsShot, "both old people hear of the shot baby");
        r.World.RunFor(0.2f);
        Assert.True(baby.babyDead);
        Assert.True(r.GameController.Required<babyIsShot>().startHeartbeat, "the heartbeat plays for the shot baby");
        if (!dart)
            return;
        // the dart sticks in it and drops out as a pick-up 3 s later
        var stuck = r.Copy(Guns.Dart + ObjectNames.CloneSuffix)!;
        var rides = false;
        for (var t = stuck.Transform.Parent; t != null; t = t.Parent)
            rides |= t == baby.Transform;
        Assert.True(rides, "the dart rides along with the baby");
        r.World.RunFor(3f);
        Assert.True(stuck.IsDestroyed);
        Assert.NotNull(r.Copy("TaserDart" + ObjectNames.CloneSuffix));
    }

    [Fact]
    public void A_dart_fired_into_the_crows_cage_sends_the_crow_out()
    {
        var r = new FightRoom(Difficulty.Normal);
        r.Run.SendHuntersAway();
        r.HoldTaser();
        var cage = r.World.Named(Guns.CrowCage);
        // on the back porch, a few steps east of the cage
        r.PlacePlayer(new Vector3(cage.Transform.Position.X + 3f, HouseLayout.Ground + 0.2f, cage.Transform.Position.Z), -90f);
        r.World.RunFor(0.5f);
        var crow = r.World.Objects.All.Single(o => o.GetComponent<CrowControl>() != null).Required<CrowControl>();
        Assert.False(crow.crowGetShoot);
        r.FireAt(cage);
        r.Me.WaitUntil(() => crow.crowGetShoot, 1f, "the crow to take the dart for a shot at it");
    }

    [Fact]
    public void A_thrown_grenade_falling_into_the_sewer_water_calls_the_monster()
    {
        var r = new FightRoom(Difficulty.Normal);
        var water = r.World.Named(CreaturesWater.SewerWater);
        var call = r.World.Named("MonsterCallSound");
        Assert.False(call.ActiveSelf);
        var thrown = r.GameController.Required<InventoryController>().newhandgranatKastas;
        r.World.Instantiate(thrown, water.Transform.Position + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        r.Run.RunUntil(() => call.ActiveSelf, 2f);
        Assert.True(call.ActiveSelf, "the grenade is a weapon to the water's call volume");
    }

    [Theory]
    // the storey the player stands on when she is knocked out, and the storey she comes back on
    [InlineData(false, HouseLayout.Upper)]
    [InlineData(true, HouseLayout.Ground)]
    public void A_knocked_out_old_woman_comes_back_on_the_storey_the_player_is_not_on(bool playerUpstairs, float backOn)
    {
        // on hard a dart's countdown is nothing: she is back as soon as her ragdoll has faded
        var r = new FightRoom(Difficulty.Hard, EnemyMode.OnlyHagvor);
        r.HoldTaser();
        var her = r.Her;
        if (playerUpstairs)
            r.PlacePlayer(new Vector3(0f, HouseLayout.Upper, 3f), 0f);
        r.World.RunFor(0.3f);
        // the storey volumes tell both controllers where he is
        Assert.Equal(playerUpstairs, r.HerReturn.playerOnSecondFloor);
        Assert.Equal(!playerUpstairs, r.HerReturn.playerOnFirstFloor);
        Assert.Equal(playerUpstairs, r.HisReturn.playerOnSecondFloor);

        r.Place(her, r.Me.Feet + new Vector3(0f, 0f, -4f));
        r.FireAt(her.GameObject);
        r.Me.WaitUntil(() => her.hitByArrow, 1f, "the dart to reach her");
        r.Run.RunUntil(() => !her.hitByArrow, 3f + Ragdolls.LieSeconds + 6f);
        Assert.False(her.hitByArrow, "she is back");
        Assert.InRange(her.Transform.Position.Y, backOn - 0.3f, backOn + 1.2f);
    }
}
