/*
 * Moves the player from place to place in the real house and checks which sounds and effects
 * start, fade or stop there. The nested Walk starts a run, switches both hunters off and offers
 * short ways to place him and to read volumes, visibility and play counts. Play counts add up from
 * the start of the run, so sounds made before a test's first step are included. Places are reached
 * by setting his position, and the time given to StandAt is what lets triggers fire and fades
 * finish. The order of places within a test matters, as several triggers depend on where he was
 * before.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The ambience of the real house as the player walks into it, from the first morning.</summary>
public sealed class AmbienceInTheHouseTests
{
    private sealed class Walk
    {
        public Walk()
        {
            // Must come first: Her and Him look the hunters up through Run.World.
            Run = HouseRun.AfterStart();
            // nobody comes for him while he tours the house
            foreach (var brain in new EnemyAI[] { Her, Him })
                brain.Enabled = false;
        }

        public HouseRun Run { get; }
        public World World => Run.World;
        public GameObject Player => World.Find(ObjectNames.Player)!;
        public EnemyAIHagvor Her => World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        public EnemyAIBrumlek Him => World.Find(ObjectNames.BrumlekParent)!.Required<EnemyAIBrumlek>();

        /// <summary>
        /// Looks among inactive objects too, because many of the sound and effect objects are
        /// switched off until something triggers them.
        /// </summary>
        public GameObject Any(string name) => World.Objects.FindIncludingInactive(name)!;

        public float Volume(string name) => Any(name).Required<AudioSource>().Volume;

        public bool Shown(string name) => Any(name).ActiveInHierarchy;

        /// <summary>Puts his feet at a point and lets a few frames pass.</summary>
        public void StandAt(Vector3 feet, float seconds = 0.2f)
        {
            // The position belongs to his pivot, so its height is added to the feet. The extra
            // 0.05 lets him settle onto the floor instead of starting inside it.
            Player.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
            World.RunFor(seconds);
        }

        public int Played(string clip) => Run.Sounds.CountOf(clip);
    }

    [Fact]
    public void OutOnTheBalconyTheNightAndTheOutsideRiseAndBackInTheyFallAgain()
    {
        var w = new Walk();
        Assert.InRange(w.Volume(AmbienceTriggers.NightSound), 0.39f, 0.41f);

        // back through the balcony door from the landing: the night sinks to its low level
        w.StandAt(new Vector3(0f, HouseLayout.Upper, HouseLayout.South - 1.3f), 1.5f);
        // Compared to three decimals, so the fade has to have ended on its level within the 1.5
        // seconds and not merely be heading there.
        Assert.Equal(0.15f, w.Volume(AmbienceTriggers.NightSound), 3);

        // The balcony lies at a larger z than South and the landing at a smaller one, so the sign
        // of the offset decides which side of the door he is on.
        w.StandAt(new Vector3(0f, HouseLayout.Upper, HouseLayout.South + 1.1f), 2f);
        Assert.Equal(0.4f, w.Volume(AmbienceTriggers.NightSound), 3);
        Assert.True(w.Volume("OutsideSound") > 0.3f, "the outside is up on the balcony");
        Assert.True(w.Volume("BackgroundSound") < 0.1f, "the house is down on the balcony");

        w.StandAt(new Vector3(0f, HouseLayout.Upper, HouseLayout.South - 0.45f), 2f);
        Assert.True(w.Volume("BackgroundSound") > 0.3f, "the house is back inside the door");
        Assert.True(w.Volume("OutsideSound") < 0.1f);
    }

    [Fact]
    public void TheYardHasItsCricketsItsForestForHalfAMinuteAndASaunaThatSteams()
    {
        var w = new Walk();
        // the crickets swell in from seven seconds after the house opens
        Assert.True(w.Volume(AmbienceTriggers.Crickets) > 0.5f);
        Assert.True(w.Played("crickets") >= 1);

        w.StandAt(new Vector3(4f, HouseLayout.Ground, -27f));
        Assert.True(w.Shown(AmbienceTriggers.ForestSound));
        Assert.True(w.Played("forest") >= 1);

        // Half a second here, longer than the usual wait, so that the steam is on before he steps
        // out again.
        w.StandAt(new Vector3(12f, HouseLayout.Ground + 0.15f, -31.2f), 0.5f);
        Assert.True(w.Shown(AmbienceTriggers.BastuSteam), "the stove steams once he is in");
        Assert.True(w.Played("saunaSteam") >= 1);
        w.StandAt(new Vector3(11f, HouseLayout.Ground, -27.4f));
        Assert.False(w.Shown(AmbienceTriggers.BastuSteam), "stepping out stops it");

        // Entering again starts the steam afresh with its full time; what was left over from the
        // first visit does not count.
        w.StandAt(new Vector3(12f, HouseLayout.Ground + 0.15f, -31.2f));
        var steamed = w.Run.RunUntil(() => !w.Shown(AmbienceTriggers.BastuSteam), 35f);
        // RunUntil gives back the seconds that passed. The 0.2 spent in StandAt comes before them,
        // so steam that lasts 30 seconds measures about 29.8, inside the range.
        Assert.InRange(steamed, 29.5f, 30.5f);
        // By now about 30.9 seconds have passed since he was put in the yard: 0.2, 0.5, 0.2 and
        // 0.2 of standing plus the measured steam.
        Assert.False(w.Shown(AmbienceTriggers.ForestSound), "the forest fell silent half a minute after the crossing");
    }

    [Fact]
    public void TheOldManNapsOnTheSofaSnoringUnderHisSleepLettersInsteadOfStandingThere()
    {
        var w = new Walk();
        var him = w.Him;
        var body = him.Transform.Find(EnemyFigures.BrumlekBone)!.GameObject;
        // let loose as in the morning (he leaves his start at once), then sent to waypoint 5, the sofa
        him.Enabled = true;
        w.World.RunFor(1f);
        him.number = 9f;
        him.newNav();
        // The returned time is not used, so if he never lies down within 60 seconds, the assert
        // below is what reports it.
        w.Run.RunUntil(() => him.brumlekSleeping, 60f);

        Assert.True(him.brumlekSleeping);
        Assert.True(w.Shown(AmbienceTriggers.SleepingBrumlek));
        Assert.False(body.ActiveInHierarchy, "his walking body is hidden while he sleeps");
        w.World.RunFor(0.2f);
        Assert.True(w.Shown(AmbienceTriggers.SnarkSound));
        Assert.True(w.Shown(AmbienceTriggers.SleepZ));
        Assert.True(w.Played("snore") >= 1);

        // The limit comes from his own sleeping time plus two seconds, so it holds whatever length
        // that nap has.
        w.Run.RunUntil(() => !him.brumlekSleeping, him.Sleepingtime + 2f);
        Assert.False(w.Shown(AmbienceTriggers.SleepingBrumlek));
        Assert.True(body.ActiveInHierarchy);
    }

    [Fact]
    public void TheClockTicksTheGeneratorRunsTheGrilleGroansTheNoteShowsAPictureAndTheWaterMoves()
    {
        var w = new Walk();
        Assert.True(w.Played("clockTik") >= 5 && w.Played("clockTak") >= 5, "a tick and a tock each second");
        Assert.Equal(1, w.Played("generatorStart"));
        Assert.True(w.Any(AmbienceTriggers.Generator).Required<AudioSource>().IsPlaying, "the generator runs on");

        var grille = w.Any("BurDoorVind");
        Assert.False(w.Shown(AmbienceTriggers.GallerSound));
        // Plays the clip directly on the grille; the groan has to follow from the animation
        // running, with nobody there to open it.
        grille.Required<Animation>().Play("GallerVindOpen");
        w.World.RunFor(0.1f);
        Assert.True(w.Shown(AmbienceTriggers.GallerSound));
        Assert.Equal(1, w.Played("gallerVind"));

        var note = w.Any(AmbienceTriggers.Note).Required<NoteChanging>();
        // RandomNR counts from 1 and the list of pictures from 0, so number 1 is the picture at
        // index 0. The number is read from the note because the test does not fix it.
        Assert.Equal(AmbienceTriggers.NotePictures[note.RandomNR - 1], note.rend.Material!.MainTexture!.Name);

        var sewer = w.Any("Sewer").Transform.Find("Water")!.GameObject.Required<MeshRenderer>();
        var pond = w.Any("PondWater").Required<MeshRenderer>();
        var pipe = w.Any("PipeWater").Required<MeshRenderer>();
        // Taken before the half second runs, one offset for each water surface, so that a single
        // surface standing still is enough to fail.
        var before = (sewer.Material!.TextureOffset, pond.Material!.TextureOffset, pipe.Material!.TextureOffset);
        w.World.RunFor(0.5f);
        Assert.NotEqual(before.Item1, sewer.Material.TextureOffset);
        Assert.NotEqual(before.Item2, pond.Material.TextureOffset);
        Assert.NotEqual(before.Item3, pipe.Material.TextureOffset);
        Assert.False(sewer.Static || pond.Static || pipe.Static, "moving water is not merged into the still geometry");
    }

    [Fact]
    public void TheChildsGramophoneTurnsAndPlaysItsLullabyAgainEachTimeRoundHeardInTheRoom()
    {
        var w = new Walk();
        var record = w.Any(AmbienceTriggers.RecordPlayer);
        var disc = record.Transform.Find("Disc")!;
        // The first playing belongs to the start of the run, before he enters the room; the loop
        // below looks for the ones after it.
        Assert.Equal(1, w.Played("scaryRecord"));
        // the start's quarter-second frames and these eighth-second ones land exactly on the end of each turn,
        // where the next one starts
        w.StandAt(new Vector3(3.6f, HouseLayout.Upper, 5.4f), 0f);
        var turns = new List<double>();
        var yaw = disc.LocalEulerAngles.Y;
        var turned = false;
        // Two new playings are needed because the first just ends a turn that was already under
        // way; the gap between the two is one whole turn. The limit of 80 seconds keeps a silent
        // gramophone from looping forever, and the count below then fails.
        while (turns.Count < 2 && w.World.Time.TimeAsDouble < 80.0)
        {
            var played = w.Played("scaryRecord");
            // An eighth of a second is exact in binary, so the steps add up without rounding; a
            // turn of 24 seconds is 192 of them.
            w.World.Step(0.125f);
            // Remembered once seen, because after a full round the disc may be back near the yaw
            // it started from.
            turned |= MathF.Abs(disc.LocalEulerAngles.Y - yaw) > 1f;
            if (w.Played("scaryRecord") > played)
                turns.Add(w.World.Time.TimeAsDouble);
        }
        Assert.Equal(2, turns.Count);
        Assert.InRange(turns[1] - turns[0], 23.99, 24.01);
        Assert.True(turned, "the record goes round");
        var voice = w.Run.Sounds.Last("scaryRecord");
        Assert.True(voice.Volume > 0.2f, $"heard from inside the room ({voice.Volume})");
        Assert.Equal(record.Transform.Position, voice.Position);
    }

    [Fact]
    public void DroppingIntoTheSewerSplashesOnceUntilTheTrapRoomReArmsItAndBringsTheSewerUp()
    {
        var w = new Walk();
        var house = w.Any("BackgroundSound").Required<backgroundSound>();
        var sewer = w.Any("KloakSound").Required<backgroundSound>();
        // from under the trap door's hole, down into the water
        w.StandAt(new Vector3(0f, HouseLayout.Cellar - 1.2f, 5f), 1.5f);
        Assert.Equal(1, w.Played(AmbienceTriggers.PlaskTrigger));
        // Either sign will do, a fade still running or a volume already reached, so the check does
        // not depend on how far the fade has come.
        Assert.True(sewer.fadeUp || w.Volume("KloakSound") > 0.3f, "the sewer comes up");
        Assert.True(house.fadeDown || w.Volume("BackgroundSound") < 0.1f, "the house goes down");
        // One name serves both as the clip that is counted and as the object that sets it off; the
        // object switches itself off after the splash.
        Assert.False(w.Shown(AmbienceTriggers.PlaskTrigger), "the splash sounds once");

        // Back in the water without passing the trap room, so the count has to stay at 1.
        w.StandAt(new Vector3(0f, HouseLayout.Sewer + 0.5f, 5f), 1f);
        Assert.Equal(1, w.Played(AmbienceTriggers.PlaskTrigger));
        w.StandAt(new Vector3(0f, HouseLayout.Cellar, 3.6f));
        Assert.True(w.Shown(AmbienceTriggers.PlaskTrigger), "the trap room re-arms it");
        w.StandAt(new Vector3(0f, HouseLayout.Sewer + 0.5f, 5f), 1f);
        Assert.Equal(2, w.Played(AmbienceTriggers.PlaskTrigger));
    }

    [Fact]
    public void WalkingOffTheGarageRoofAtItsLadderLandsOnceAndLeavesTheRoofsWindBehind()
    {
        var w = new Walk();
        w.StandAt(new Vector3(Garage.X1 - 0.45f, Garage.Roof, 2f), 1.5f);
        Assert.True(w.Volume("OutsideTakSound") > 0.1f, "the roof's wind is up on the roof");
        // just beyond the roof's edge at the gap in its parapet
        w.StandAt(new Vector3(Garage.X1 - 0.45f, Garage.Roof + 0.1f, Garage.Z0 - 0.8f), 1.5f);

        Assert.True(w.Player.Transform.Position.Y < 1.5f, "he came down");
        Assert.Equal(1, w.Played("landBR"));
        Assert.False(w.Shown(AmbienceTriggers.LandBRTrigger));
        // The landing has already been counted; this further 1.5 seconds is for the roof's wind to
        // fade out and the outside to rise.
        w.World.RunFor(1.5f);
        Assert.True(w.Volume("OutsideTakSound") < 0.05f);
        Assert.True(w.Volume("OutsideSound") > 0.3f);
    }
}
