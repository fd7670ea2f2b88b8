/*
 * Covers how a day ends, by capture, under-bed catch, fall, bite or explosion, and what must be
 * restored by the next morning. The tests share the Hunt fixture: they raise a flag on its manager
 * or start the under-bed coroutine, then run the world until daysCounter moves on. enDayStart
 * marks an end of day in progress and must be down again once the day has been counted. Several
 * tests go on to end a second day, because a flag left behind by the first would only show there.
 */
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;

namespace FiveDays.Game.Tests.Flow;

/// <summary>The ends of a day where the house could otherwise lose a day, run two, or never end one again.</summary>
public class EndOfDayTests
{
    [Fact]
    public void AnUnderBedCatchAndACaptureTogetherCostOneDay()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var underBed = h.Controller.GetComponent<playerCaughtUnderBed>()!;
        underBed.StartCoroutine(underBed.EndDayUnderBed());
        // Raised before the world steps again, so both ends of day compete from the start. An
        // under-bed end takes less than 7 s, so 25 s would be ample for a wrongly accepted second
        // one to push the counter to 3.
        h.Manager.brumlekTakePlayer = true;
        h.World.RunFor(25f);
        Assert.Equal(2f, h.Day.daysCounter);

        // and an under-bed catch while an end of day runs is ignored likewise
        h.NextMorning();
        h.Quiet();
        // Now the other order: the capture gets a second's lead before the under-bed catch
        // arrives.
        h.Manager.hagvorTakePlayer = true;
        h.World.RunFor(1f);
        underBed.StartCoroutine(underBed.EndDayUnderBed());
        h.World.RunFor(25f);
        Assert.Equal(3f, h.Day.daysCounter);
    }

    [Fact]
    public void TheUnderBedEndOfDayWakesThePlayerInTheMorning()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var underBed = h.Controller.GetComponent<playerCaughtUnderBed>()!;
        underBed.StartCoroutine(underBed.EndDayUnderBed());
        // Stops as the counter changes, so the checks that follow see the state between the two
        // days: the end is over, but she and the player are still switched off until the morning.
        var took = h.RunUntil(() => h.Day.daysCounter == 2f, 10f);
        Assert.InRange(took, 6.75f, 6.9f);
        Assert.False(h.End.enDayStart);
        Assert.False(h.Her.Enabled);
        Assert.False(h.Run.IsOn(h.Player));
        h.NextMorning();
        Assert.True(h.Run.IsOn(h.Player));
    }

    [Theory]
    [InlineData(1, 270f)]
    [InlineData(2, 90f)]
    [InlineData(3, 270f)]
    [InlineData(4, 270f)]
    public void PulledFromUnderABedItsViewIsTurnedBackToItsRestingYawAndPutAway(int bed, float yaw)
    {
        var h = new CaptureTests.Hunt().Quiet();
        var underBed = h.Controller.GetComponent<playerCaughtUnderBed>()!;
        // the four under-bed views as the hiding places will make them, only this bed's in use
        var views = new GameObject[5];
        // Slot 0 stays empty so that k matches the numbers in the field names bedCam1 to bedCam4.
        for (var k = 1; k <= 4; k++)
        {
            var holder = h.World.CreateObject("BedCamHolder" + k);
            views[k] = h.World.CreateObject("BedCam" + k, holder.Transform);
            // A yaw of 33 is none of the resting yaws, so a view that was turned back can be told
            // from one left alone.
            views[k].Transform.LocalRotation = MathUtil.Euler(0f, 33f, 0f);
            BedEyesBase eyes = k switch
            {
                1 => views[k].AddComponent<bedEyes>(),
                2 => views[k].AddComponent<bedEyes2>(),
                3 => views[k].AddComponent<bedEyes3>(),
                _ => views[k].AddComponent<bedEyes4>(),
            };
            // each view looks with the house's own bed camera, as the hiding places give it
            eyes.playerStop = h.World.Objects.FindIncludingInactive(ObjectNames.BedCams[k - 1])!;
            eyes.playerStopscript = eyes.playerStop.GetComponent<CameraFollowExample>()!;
            (eyes.hagvor, eyes.brumlek) = (h.Her.Transform, h.Him.Transform);
            // The field is chosen by number, hence the lookup by name. Renaming one of these
            // fields in playerCaughtUnderBed breaks this test at run time, not when it is
            // compiled.
            typeof(playerCaughtUnderBed).GetField($"bedCam{k}")!.SetValue(underBed, views[k]);
            typeof(playerCaughtUnderBed).GetField($"bedCam{k}Holder")!.SetValue(underBed, holder);
            // The active holder is what sets the bed in use apart from the other three.
            holder.SetActive(k == bed);
        }
        h.Player.SetActive(false);
        underBed.StartCoroutine(underBed.EndDayUnderBed());
        // Just past the 6.9 s that the under-bed end of day may take at most.
        h.World.RunFor(7f);

        for (var k = 1; k <= 4; k++)
        {
            // Three holders were inactive from the start, so this check matters for the bed in
            // use.
            Assert.False(views[k].Transform.Parent!.GameObject.ActiveSelf);
            // the views of the beds not in use are not touched
            var expected = k == bed ? yaw : 33f;
            Assert.Equal(expected, views[k].Transform.LocalEulerAngles.Y, 1);
        }
    }

    [Fact]
    public void AViewMissingWhenTheDayDarkensDoesNotStopEveryLaterDay()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var view = h.Manager.MainCam;
        h.Manager.hagvorTakePlayer = true;
        h.World.RunFor(1f);
        // the view is switched off over the moment the end of day looks for it
        view.SetActive(false);
        // The view is away from about 1 s to 3 s after the capture, which spans the darkening at
        // two seconds.
        h.World.RunFor(2f);
        view.SetActive(true);
        h.RunUntil(() => h.Day.daysCounter == 2f, 8f);
        Assert.False(h.End.enDayStart);
        Assert.True(h.Manager.playerStopscript.Enabled);

        h.NextMorning();
        h.Quiet();
        // A second capture has to run its full course too, which it could not if the first had
        // left the end of day marked as running.
        h.Manager.hagvorTakePlayer = true;
        h.RunUntil(() => h.Day.daysCounter == 3f, 9f);
        Assert.Equal(3f, h.Day.daysCounter);
    }

    [Fact]
    public void AfterTheBigSpidersBiteTheNextDaysExplosionStillTakesThePlayer()
    {
        var h = new CaptureTests.Hunt().Quiet();
        h.Manager.spiderBitePlayer = true;
        // The bite is raised together with a capture, so that a whole day ends with the bite's
        // flag up before the explosion is tried.
        h.Manager.hagvorTakePlayer = true;
        h.NextMorning();
        Assert.Equal(2f, h.Day.daysCounter);

        h.Quiet();
        h.Manager.explodingPlayer = true;
        var took = h.RunUntil(() => h.End.enDayStart, 2f);
        Assert.True(h.End.enDayStart, "the blast ends the day");
        // The blast does not end the day at once: the wait is measured from raising the flag to
        // enDayStart.
        Assert.InRange(took, 0.15f, 0.3f);
        Assert.True(h.Her.playerGetCaught && h.Him.playerGetCaught);
    }

    [Fact]
    public void AFallDeathTakesControlAwayAsACaptureDoesAndEndsTheDay()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var crouch = h.World.Find(ObjectNames.PlayerHukarSigButton)!.GetComponent<playerCrawl>()!;
        var use = h.World.FindObjectOfType<openDoors>()!;
        // He is crouching when he falls, so the end of day has to stand him up as well, and
        // standing up is what could restore his speeds.
        crouch.TaskOnClick();
        // what a deadly fall and the big spider's bite leave behind: she stands, he cannot move
        h.Body.forwardSpeed = h.Body.backwardSpeed = h.Body.sidestepSpeed = 0f;
        h.Her.playerGetCaught = true;
        h.Her.playerFallDeath = true;
        // A single step must be enough for the fall to be noticed and control to be taken away.
        h.World.Step(1f / 60f);

        Assert.True(h.End.enDayStart);
        Assert.False(crouch.PlayerHukarSig);
        Assert.False(h.Shown(ObjectNames.CrouchButtonParent));
        Assert.False(h.Shown(ObjectNames.JoystickParent));
        Assert.False(h.Manager.playerStopscript.Enabled);
        Assert.True(use.playerTaken);
        // standing up on the way down must not give him his legs back for the dark seven seconds
        h.World.RunFor(5f);
        Assert.Equal((0f, 0f, 0f), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));

        h.NextMorning();
        Assert.Equal(2f, h.Day.daysCounter);
        Assert.False(h.Her.playerFallDeath);
        // The speeds were zeroed by hand above, so the 6 can only come from the morning's
        // restoring them.
        Assert.Equal(6f, h.Body.forwardSpeed);
        Assert.False(use.playerTaken);
    }

    [Fact]
    public void AnEndOfDayRunsOnWhilePlayerIsSwitchedOff()
    {
        var h = new CaptureTests.Hunt().Quiet();
        h.Manager.hagvorTakePlayer = true;
        // Waits until the end of day is under way, so that switching the player off interrupts it
        // midway and does not prevent its start.
        h.RunUntil(() => h.End.enDayStart, 1f);
        // a hiding place switches "Player" off while the day darkens
        h.Player.SetActive(false);
        h.RunUntil(() => h.Day.daysCounter == 2f, 9f);
        Assert.Equal(2f, h.Day.daysCounter);
        Assert.False(h.End.enDayStart);

        h.NextMorning();
        h.Quiet();
        // The second day is ended by the other enemy, to show that the interrupted one left
        // nothing blocking a new capture.
        h.Manager.brumlekTakePlayer = true;
        h.RunUntil(() => h.Day.daysCounter == 3f, 9f);
        Assert.Equal(3f, h.Day.daysCounter);
    }

    [Fact]
    public void TwoSecondsIntoTheEndOfDayTheScreenGoesBlackOverFourFifthsOfASecond()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var black = h.End.blackScreenTexture;
        h.Manager.brumlekTakePlayer = true;
        h.RunUntil(() => h.End.enDayStart, 2f);
        h.World.RunFor(1.95f);
        Assert.True(black.ShownAlpha < 0.05f, "still clear before the two seconds are up");
        // Time counts from enDayStart. At 1.95 s the fade has not begun; at 2.4 s it is 0.4 s into
        // its 0.8 s, so alpha is near 0.5; at 2.85 s it is past its end at 2.8 s and fully black.
        h.World.RunFor(0.45f);
        Assert.InRange(black.ShownAlpha, 0.35f, 0.65f);
        h.World.RunFor(0.45f);
        Assert.Equal(1f, black.ShownAlpha, 2);
    }

    [Fact]
    public void TheEndOfDayFadesTheAmbienceDownAndTheHouseToneBackUp()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var house = h.End.backgroundSound.GetComponent<FiveDays.Game.Machinery.backgroundSound>()!;
        var outside = h.End.outsideSound.GetComponent<FiveDays.Game.Machinery.backgroundSound>()!;
        h.Manager.hagvorTakePlayer = true;
        h.World.RunFor(0.5f);
        Assert.True(house.fadeDown);
        h.RunUntil(() => h.Day.daysCounter == 2f, 9f);
        // The house tone is given one step after the day is counted to start rising again.
        h.World.Step(1f / 60f);
        Assert.True(house.fadeUp);
        // The sound outside must not come back up along with the house tone.
        Assert.False(outside.fadeUp);
    }

    [Fact]
    public void CaughtByHerTheNextMorningSheGoesBackToHerRoundsInsteadOfStraightForThePlayer()
    {
        var h = new CaptureTests.Hunt();
        // her own catch: she chases, reaches him and takes him in the short form
        h.Her.hagvorIsFollow = true;
        // Together with the chase flag above, these reproduce the state her own catch leaves,
        // which a capture flag alone would not.
        h.Her.playerGetCaught = true;
        h.Him.playerGetCaught = true;
        h.Manager.startFOV = true;
        h.Manager.hagvorTakePlayer = true;
        h.NextMorning();
        // Gives her a second of the new day to pick a target, which must then be a "Nav" point and
        // not the player.
        h.World.RunFor(1f);

        Assert.False(h.Her.hagvorIsFollow);
        Assert.StartsWith("Nav", h.Her.target!.GameObject.Name);
    }
}
