/*
 * Exercises the house's machinery by letting a simulated player walk, look, hold buttons and touch
 * the screen. Most tests begin with At, which builds a quiet Hunt, stands the player near the
 * mechanism and returns him with a TestPlayer that moves and looks for him. They then run the
 * world for measured times and compare positions, tags, flags and the number of recorded sounds.
 * Timing matters throughout: many mechanisms work through delays, so the checks sit just before
 * and just after the moment of change.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The well, the pressure plate, the tiles, the falling floor, the mannequin, the screw plates and the freeze trap, in the real house.</summary>
public sealed class MechanismTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Places the pivot, not the feet, hence the added pivot height; the small gap lets him settle
    /// onto the floor.
    /// </summary>
    private static void Stand(GameObject player, Vector3 feet) =>
        player.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);

    private static (CaptureTests.Hunt, TestPlayer) At(Vector3 feet, Xunit.Abstractions.ITestOutputHelper output)
    {
        var h = new CaptureTests.Hunt().Quiet();
        Stand(h.Player, feet);
        // The short run lets him land and lets nearby volumes notice him before the test acts.
        h.World.RunFor(0.3f);
        return (h, new TestPlayer(h.World) { Trace = output.WriteLine });
    }

    [Fact]
    public void HoldingTheCrankButtonLowersTheRopeUntilItsStopAndTheCrankIsDeadForGood()
    {
        var well = HousePlaces.Point("Well");
        var (h, me) = At(well + new Vector3(2.2f, 0f, 0f), output);
        var crank = h.World.Find("BrunnsVev")!;
        var rope = h.World.Find(Mechanisms.RopePivot)!;
        var sound = h.World.Find(Mechanisms.CrankSound)!.Required<AudioSource>();
        Assert.False(me.Shown(Mechanisms.CrankButton));
        me.Face(crank);
        me.Step(2);
        Assert.True(me.Shown(Mechanisms.CrankButton));
        // Heights are measured against this starting point, so the test does not depend on where
        // the well stands.
        var top = rope.Transform.Position.Y;
        var turned = crank.Transform.LocalRotation;

        me.Hold(Mechanisms.CrankButton, 2f);
        // Two seconds lower the rope by about 1, or roughly 0.5 a second.
        Assert.InRange(top - rope.Transform.Position.Y, 0.9f, 1.1f);
        Assert.NotEqual(turned, crank.Transform.LocalRotation);
        Assert.True(h.Run.Sounds.CountOf("vevLjud") >= 1);
        // let go, the sound stops at once
        Assert.False(sound.IsPlaying);

        // Held on past the rope's end: noMoreVev is set and the crank loses its tag, so looking at
        // it no longer brings up the button.
        me.Hold(Mechanisms.CrankButton, 4f);
        var vevar = h.World.Find(Mechanisms.CrankScript)!.Required<playerVevar>();
        Assert.True(vevar.noMoreVev);
        Assert.Equal(Tags.Untagged, crank.Tag);
        Assert.False(me.Shown(Mechanisms.CrankButton));
        var bottom = rope.Transform.Position.Y;
        Assert.InRange(top - bottom, Mechanisms.RopeTravel - 0.1f, Mechanisms.RopeTravel + 0.15f);

        // the rope stop is final
        me.Wait(1f);
        me.Face(crank);
        me.Step(5);
        Assert.False(me.Shown(Mechanisms.CrankButton));
        // Exact equality is meant here: after the stop the rope must not move at all.
        Assert.Equal(bottom, rope.Transform.Position.Y);
    }

    [Fact]
    public void HoldingTheCrankButtonWhileLookingAtSomethingElseMakesNoCrankSound()
    {
        var well = HousePlaces.Point("Well");
        var (h, me) = At(well + new Vector3(2.2f, 0f, 0f), output);
        var crank = h.World.Find("BrunnsVev")!;
        var sound = h.World.Find(Mechanisms.CrankSound)!.Required<AudioSource>();
        var rope = h.World.Find(Mechanisms.RopePivot)!;
        me.Face(crank);
        me.Step(2);
        var button = h.World.Find(Mechanisms.CrankButton)!.Required<RectTransform>();
        // The button's centre is in canvas units; multiplying by the UI scale turns it into the
        // screen position a pointer needs.
        var at = button.CanvasRect.Center * h.World.UI.Scale;
        // The pointer is pressed directly instead of through Hold, so it can stay down while the
        // player turns his view.
        h.World.Input.SetPointer(31, at, true);
        h.World.RunFor(0.5f);
        Assert.True(sound.IsPlaying);

        // still holding, onto the well's own stone ring: it keeps the button but turns nothing and is silent
        me.Face(h.World.Find("Well")!);
        h.World.Input.SetPointer(31, at, true);
        h.World.RunFor(0.1f);
        // Read a tenth of a second after the turn, when the crank has had time to stop; the 2 s
        // that follow must leave the rope where it is.
        var y = rope.Transform.Position.Y;
        h.World.RunFor(2f);
        Assert.False(sound.IsPlaying);
        Assert.Equal(y, rope.Transform.Position.Y);
        Assert.True(me.Shown(Mechanisms.CrankButton));

        // down onto the gravel it hides the button
        h.World.Input.SetPointer(31, at, false);
        // One frame with the finger lifted lets the release register before he looks down.
        h.World.Step(1f / 60f);
        me.Face(h.World.Find("Terrain")!);
        me.Step(2);
        Assert.False(me.Shown(Mechanisms.CrankButton));
    }

    [Fact]
    public void ThePlateSlidesTheAlcoveOpenWhileThePlayerStandsOnItAndShutsItWhenHeStepsOff()
    {
        var plate = Mechanisms.PlatePlace;
        var (h, me) = At(plate + new Vector3(-1.2f, 0f, 0.8f), output);
        var door = h.World.Find(Mechanisms.SlidingDoor)!.Required<doorSlide>();
        // The closed door rests at ClosedX and its local x changes toward OpenX; a little slack is
        // allowed at the start.
        Assert.InRange(door.Transform.LocalPosition.X, doorSlide.ClosedX - 0.001f, doorSlide.ClosedX + 0.1f);

        me.StepOnto(plate, within: 0.1f);
        // 4.3 of its units at 3 a second
        Assert.InRange(h.RunUntil(() => door.maxH, 4f), 0.5f, 1.5f);
        Assert.InRange(door.Transform.LocalPosition.X, doorSlide.OpenX - 0.06f, doorSlide.OpenX);
        Assert.Equal(1, h.Run.Sounds.CountOf("tryckplatta"));
        Assert.True(h.World.Find(Mechanisms.Board)!.Required<haveObjects>().playerStandOnPlatta);

        me.StepOnto(plate + new Vector3(0f, 0f, 1.2f));
        // maxV marks the shut end of the slide, as maxH marks the open end.
        h.RunUntil(() => door.maxV, 4f);
        Assert.InRange(door.Transform.LocalPosition.X, doorSlide.ClosedX, doorSlide.ClosedX + 0.06f);

        // with the iron weight on the plate, stepping on or off changes nothing: it stays open
        h.World.Find(Mechanisms.Plate + "Volume")!.Required<tryckplatta>().ironKlumpOnPlace = true;
        // Nobody is on the plate now, so it is the weight's flag that opens the door.
        h.RunUntil(() => door.maxH, 4f);
        me.StepOnto(plate);
        me.StepOnto(plate + new Vector3(0f, 0f, 1.2f));
        // Two seconds exceed a full slide, so a door that had begun to close would have left its
        // open end by now.
        h.World.RunFor(2f);
        Assert.True(door.maxH);
    }

    [Fact]
    public void SteppingOffThePlateIntoTheOpenedNicheLeavesHimInTheRoomWhenThePanelShuts()
    {
        var plate = Mechanisms.PlatePlace;
        var (h, me) = At(plate + new Vector3(-1.2f, 0f, 0.8f), output);
        var door = h.World.Find(Mechanisms.SlidingDoor)!.Required<doorSlide>();
        me.StepOnto(plate, within: 0.1f);
        h.RunUntil(() => door.maxH, 4f);

        // off the plate and on into the opening behind it, as far as he gets
        me.StepOnto(plate + new Vector3(0f, 0f, -1f), within: 0.05f);
        h.RunUntil(() => door.maxV, 4f);
        // The bounds are taken after the panel has shut, and a greater z than their far side means
        // the room side of it.
        var panel = door.GetComponent<BoxCollider>()!.WorldBounds;
        Assert.True(me.Feet.Z > panel.Max.Z, $"shut in behind the panel at {me.Feet}");
        // StepOnto returns where he ended up, so landing within 0.2 of the target shows that
        // nothing holds him.
        var back = me.StepOnto(plate + new Vector3(0f, 0f, 1.2f));
        Assert.True(Vector3.Distance(back, plate + new Vector3(0f, 0f, 1.2f)) < 0.2f, "he walks away from it");
    }

    [Fact]
    public void ATouchedTileSlidesIntoTheGapOnlyAndABoxedInTileIsSilent()
    {
        // two metres from the picture, facing it: every tile is in view
        var (h, _) = At(new Vector3(5f, HouseLayout.Cellar, 5f), output);
        h.Player.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        h.World.RunFor(0.1f);
        GameObject Tile(int n) => h.World.Find($"Platta{n}")!;
        void Touch(GameObject tile)
        {
            // a finger on the tile where it is drawn
            var at = FiveDays.Engine.Rendering.Camera.Main(h.World)!.WorldToScreenPoint(tile.Transform.Position);
            // Only x and y of the projected point are used as the pixel to touch.
            var pixel = new Vector2(at.X, at.Y);
            h.World.Input.SetPointer(32, pixel, true);
            // The finger is down for one frame; the tenth of a second after release gives the tile
            // time to settle in its new place.
            h.World.Step(1f / 60f);
            h.World.Input.SetPointer(32, pixel, false);
            h.World.RunFor(0.1f);
        }
        // Kept as a function so that each call counts afresh instead of holding an early number.
        var sounds = () => h.Run.Sounds.CountOf("flyttaPlatta");

        // the middle tile is boxed in by its four neighbours
        var middle = Tile(5);
        // Local positions are compared, so the picture's own place and turn on the wall do not
        // matter.
        var was = middle.Transform.LocalPosition;
        Touch(middle);
        Assert.Equal(was, middle.Transform.LocalPosition);
        Assert.Equal(0, sounds());

        // the tile above the empty corner slides down into it, and back up when touched again
        var six = Tile(6);
        was = six.Transform.LocalPosition;
        Touch(six);
        // Down in the picture is plus Step along the tile's local z. Tile 6 moves by exactly one
        // step, and the second touch takes the same step back.
        Assert.Equal(was + new Vector3(0f, 0f, plattaflyttas.Step), six.Transform.LocalPosition);
        Assert.Equal(1, sounds());
        Touch(six);
        Assert.Equal(was, six.Transform.LocalPosition);
        Assert.Equal(2, sounds());

        // a corner tile against the frame never leaves it
        var one = Tile(1);
        was = one.Transform.LocalPosition;
        // Tile 6 is back in place, so the gap is in its corner again and tile 1 has no free
        // neighbour to slide into.
        Touch(one);
        Assert.Equal(was, one.Transform.LocalPosition);
    }

    [Fact]
    public void TheRottenStoreFloorGivesWayOnceAndDropsThePlayerIntoTheTortureRoom()
    {
        var spot = HousePlaces.Point("FallFloor");
        var (h, me) = At(spot + new Vector3(0.3f, 0f, 1.4f), output);
        me.StepOnto(spot);
        h.World.RunFor(2f);
        Assert.True(me.Feet.Y < HouseLayout.Cellar + 0.3f, $"fell into the cellar, feet at {me.Feet}");
        // The trigger volume is gone after the fall, so the floor cannot give way a second time.
        Assert.Null(h.World.Find(Mechanisms.FallFloorVolume));
        Assert.Equal(1, h.Run.Sounds.CountOf("fallFloor"));
        Assert.True(h.World.Objects.FindIncludingInactive("PlacePlanka")!.Required<placePlanka>().holeOpen);
        // The four loose boards must have come down too, to within half a metre of the cellar
        // floor.
        for (var i = 1; i <= 4; i++)
            Assert.True(h.World.Find($"FallFloorBit{i}")!.Transform.Position.Y < HouseLayout.Cellar + 0.5f);
        // the boards crashing onto the torture room's floor sent its bats up, and only those
        Assert.Null(h.World.Objects.FindIncludingInactive(CreaturesSmall.BatsFloor));
        Assert.Equal(1, h.Run.Sounds.CountOf("batWings"));

        // something dropped into the hole afterwards stays on its cover; the player went through
        var thing = h.World.CreateObject("vas");
        thing.Transform.Position = spot + new Vector3(0f, 0.8f, 0f);
        thing.AddComponent<BoxCollider>().Size = new Vector3(0.15f, 0.15f, 0.15f);
        thing.AddComponent<Rigidbody>();
        h.World.RunFor(2f);
        // The box's centre ends slightly below ground level but nowhere near the cellar, so the
        // cover over the hole holds loose things.
        Assert.InRange(thing.Transform.Position.Y, HouseLayout.Ground - 0.3f, HouseLayout.Ground);
    }

    [Fact]
    public void TheMannequinTurnsToWatchThePlayerSoundsOnceAndIsGoneThirtyFiveSecondsLater()
    {
        var at = Mechanisms.MannequinPlace;
        var (h, me) = At(at + new Vector3(-4f, 0f, 0f), output);
        var m = h.World.Find(Mechanisms.Mannequin)!;
        // The facing before he comes near is kept, to prove below that the mannequin really
        // turned.
        var before = m.Transform.Forward;
        me.StepOnto(at + new Vector3(-2f, 0f, 0.3f));
        h.World.RunFor(3f);
        var toPlayer = Vector3.Normalize(MathUtil.Flat(h.Player.Transform.Position - m.Transform.Position));
        // For unit directions a dot product above 0.95 means within about 18 degrees; the one
        // below 0.5 means it first faced more than 60 degrees away from him.
        Assert.True(Vector3.Dot(MathUtil.Flat(m.Transform.Forward), toPlayer) > 0.95f, "it faces him");
        Assert.True(Vector3.Dot(before, toPlayer) < 0.5f);
        Assert.Equal(1, h.Run.Sounds.CountOf("manakin"));

        me.StepOnto(at + new Vector3(-4f, 0f, 0f));
        // Coming close a second time must not repeat the sound.
        me.StepOnto(at + new Vector3(-2f, 0f, 0.3f));
        Assert.Equal(1, h.Run.Sounds.CountOf("manakin"));
        // The waits come to 3 + 25 = 28 s here and 34 s after the next run; the walks between them
        // supply the rest, so the 35 s mark falls between the two checks.
        h.World.RunFor(25f);
        Assert.False(m.IsDestroyed);
        h.World.RunFor(6f);
        Assert.True(m.IsDestroyed);
    }

    [Fact]
    public void AScrewPlateFallsASecondAfterItsLastScrewIsOut()
    {
        var (h, _) = At(HousePlaces.Point("Garage"), output);
        var plate = h.World.Find(Mechanisms.ScrewPlate)!;
        var screws = plate.Required<skruvplatta>();
        var y = plate.Transform.Position.Y;
        // The coroutine removes the first screw's object, while the flag set next is what marks
        // that screw as out for the plate.
        plate.Required<skruvplatta>().StartCoroutine(screws.Screw1Bort());
        screws.skruv1 = true;
        h.World.RunFor(0.9f);
        Assert.True(screws.Screw1.IsDestroyed);
        h.World.RunFor(2f);
        // Nearly three seconds with one screw left: the plate must not have moved.
        Assert.Equal(y, plate.Transform.Position.Y);

        screws.skruv2 = true;
        // At 0.9 s after the second flag the plate still hangs; a second later, at 1.9 s, it has
        // dropped by more than 0.3.
        h.World.RunFor(0.9f);
        Assert.Equal(y, plate.Transform.Position.Y);
        h.World.RunFor(1f);
        Assert.True(plate.Transform.Position.Y < y - 0.3f);
    }

    [Fact]
    public void TheFreezeTrapInTheToiletArmsOnItsFloorFreezesThePlayerAndIsSpentByTheOldWoman()
    {
        var (h, me) = At(Traps.FreezeTrapPlace + new Vector3(-0.5f, 0f, 1.4f), output);
        var trap = h.World.Find(Traps.FreezeTrap)!.Required<freezeTrap>();
        // The trap has armed itself during the settling time in At, and the green signal texture
        // shows it.
        Assert.True(trap.trapActivated);
        Assert.Equal(Traps.SignalGreen, trap.rend!.Material!.MainTexture!.Name);

        // she walks into it: it fires and is spent, without a floor it does not arm again
        h.Her.agent.Warp(Traps.FreezeTrapPlace);
        h.World.RunFor(0.3f);
        Assert.False(trap.trapActivated);
        Assert.Equal(Traps.SignalRed, trap.rend.Material.MainTexture.Name);
        // When she sets it off herself, she is not sent to investigate the noise.
        Assert.False(h.Her.hagvorHearObject);
        h.Her.agent.Warp(HousePlaces.Point("Kitchen"));
        // Four seconds pass the 3.5 s after which the ready tag returns. The tag says it can be
        // used again, not that it is armed, so stepping on it does nothing.
        h.World.RunFor(4f);
        Assert.Equal(freezeTrap.ReadyTag, trap.GameObject.Tag);
        me.StepOnto(Traps.FreezeTrapPlace);
        Assert.False(h.Controller.Required<PlayerFreeze>().playerStuckTimer);
        Assert.NotEqual(0f, h.Body.forwardSpeed);
    }

    [Fact]
    public void AnArmedFreezeTrapFreezesThePlayerWhoTouchesItAndCallsTheOldWoman()
    {
        var (h, me) = At(Traps.FreezeTrapPlace + new Vector3(-0.5f, 0f, 1.4f), output);
        me.StepOnto(Traps.FreezeTrapPlace);
        Assert.True(h.Controller.Required<PlayerFreeze>().playerStuckTimer);
        // The freeze works by setting his walking speed to zero; the same field is read again when
        // it ends.
        Assert.Equal(0f, h.Body.forwardSpeed);
        Assert.True(h.Her.hagvorHearObject);
        Assert.NotNull(h.World.Find(ObjectNames.NoiseMarker));
        Assert.Equal(1, h.Run.Sounds.CountOf("freezeTrap"));
        var frost = h.World.Objects.FindIncludingInactive(HouseHud.FreezeScreen)!.Required<Image>();
        h.World.RunFor(4.5f);
        Assert.True(h.World.UI.IsShown(frost.GetComponent<RectTransform>()) && frost.ShownAlpha > 0.5f, "the frost covers the view");
        // 4.5 + 5.7 = 10.2 s after he stepped on it, the speed is back at 5 and the ice has broken
        // once.
        h.World.RunFor(5.7f);
        Assert.Equal(5f, h.Body.forwardSpeed);
        Assert.Equal(1, h.Run.Sounds.CountOf("iceBreak"));
        // it thaws and stays gone
        h.World.RunFor(5f);
        Assert.True(frost.ShownAlpha < 0.1f);
        // A further 8 s makes sure the frost does not fade back in after it has gone.
        h.World.RunFor(8f);
        Assert.True(frost.ShownAlpha < 0.1f, "the frost creeps back after the freeze");
    }

    /// <summary>A body tagged as a spider that drops onto the freeze trap from a little above it.</summary>
    private static void SpiderOnto(World world, GameObject trap)
    {
        var spider = world.CreateObject("TestSpider");
        spider.Tag = Tags.Spider;
        spider.Transform.Position = trap.Transform.Position + new Vector3(0f, 0.5f, 0f);
        // Box and rigid body let it fall and touch the trap like a real object; the tag is what
        // marks it as a spider.
        spider.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.1f, 0.3f);
        spider.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpiderFiresTheArmedFreezeTrapWithItsSteamForThreeAndAHalfSecondsUnlessACaptureRuns(bool capture)
    {
        var (h, _) = At(Traps.FreezeTrapPlace + new Vector3(-0.5f, 0f, 1.4f), output);
        var trap = h.World.Find(Traps.FreezeTrap)!.Required<freezeTrap>();
        var steam = trap.steam.Required<ParticleEmitter>();
        Assert.True(trap.trapActivated);
        Assert.False(steam.Emitting);
        if (capture)
        {
            // the explosion's capture: while it runs the old woman's capture flag is up
            h.Manager.explodingPlayer = true;
            // One frame carries the manager's flag over to her playerGetCaught, which must be up
            // before the spider lands.
            h.World.Step(TestPlayer.Frame);
            Assert.True(h.Her.playerGetCaught);
        }
        SpiderOnto(h.World, trap.GameObject);
        // Stops as soon as the trap fires. In the capture case it never does, so the full second
        // passes and gives the spider time to land.
        h.RunUntil(() => !trap.trapActivated, 1f);

        if (capture)
        {
            Assert.True(trap.trapActivated);
            Assert.Equal(Traps.SignalGreen, trap.rend!.Material!.MainTexture!.Name);
            Assert.False(steam.Emitting);
            Assert.Equal(0, h.Run.Sounds.CountOf("freezeTrap"));
            return;
        }
        Assert.False(trap.trapActivated);
        Assert.Equal(Tags.Untagged, trap.GameObject.Tag);
        Assert.Equal(Traps.SignalRed, trap.rend!.Material!.MainTexture!.Name);
        Assert.True(steam.Emitting);
        Assert.Equal(1, h.Run.Sounds.CountOf("freezeTrap"));
        Assert.NotNull(h.World.Find(ObjectNames.NoiseMarker));
        // A fired trap is held in place while it steams.
        Assert.True(trap.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(h.Controller.Required<PlayerFreeze>().playerStuckTimer, "only the player is frozen");

        // the steam stops 3.5 s after the hiss and the trap is tagged for use again, still unarmed
        h.World.RunFor(3.4f);
        // Counted from the firing, the steam is still on at 3.4 s and off at 3.6 s, which brackets
        // the 3.5 s.
        Assert.True(steam.Emitting);
        h.World.RunFor(0.2f);
        Assert.False(steam.Emitting);
        Assert.Equal(freezeTrap.ReadyTag, trap.GameObject.Tag);
        Assert.False(trap.trapActivated);
    }

    [Fact]
    public void ASpentFreezeTrapCarriedOutOntoTheYardsGravelArmsThere()
    {
        var (h, _) = At(Traps.FreezeTrapPlace + new Vector3(-0.5f, 0f, 1.4f), output);
        var trap = h.World.Find(Traps.FreezeTrap)!.Required<freezeTrap>();
        // she walks into it: it fires and is spent, and stays loose
        h.Her.agent.Warp(Traps.FreezeTrapPlace);
        h.World.RunFor(0.3f);
        // She is moved away so that she cannot touch the trap again while it recovers.
        h.Her.agent.Warp(HousePlaces.Point("Kitchen"));
        h.World.RunFor(4f);
        Assert.False(trap.trapActivated);
        Assert.Equal(Traps.SignalRed, trap.rend!.Material!.MainTexture!.Name);

        // set down above the front yard, it falls onto the gravel
        trap.Transform.Position = HousePlaces.Point("FrontYard") + new Vector3(0f, 0.4f, 0f);
        h.World.RunFor(1f);
        Assert.InRange(trap.Transform.Position.Y, HousePlaces.Point("FrontYard").Y - 0.05f, HousePlaces.Point("FrontYard").Y + 0.2f);
        Assert.True(trap.trapActivated);
        Assert.Equal(Traps.SignalGreen, trap.rend.Material.MainTexture.Name);
    }
}
