/*
 * Plays the house's camera system through in a complete ChoreHouse, with the player working the
 * panel or the old man sitting his guard. Each fact builds its own house, so no camera, timer or
 * tag carries over. Facts about the panel alone disable the old man; facts about his guard send
 * him off and wait for brumlekGuarding. The world is then stepped or run, and the outcome is read
 * from two sides: the controller's flags through Cams, and the views really switched on through
 * Lit.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Enemies;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The house's camera system as the player works its panel and as the old man guards it.</summary>
public class SecurityCamerasInTheHouseTests
{
    // in the camera room before the desk, and in the hall where the first camera looks
    private static readonly Vector3 AtThePanel = new(6.2f, HouseLayout.Upper, -5f);
    private static readonly Vector3 InTheHall = new(1f, HouseLayout.Ground, 3.8f);

    private static cameraController Cams(ChoreHouse h) => h.World.Find(ObjectNames.GameController)!.Required<cameraController>();

    /// <summary>
    /// The number k runs from 1 to 5, as in the view names that Lit goes through.
    /// </summary>
    private static SecurityCamSee View(ChoreHouse h, int k) => h.Any(Monitors.ViewName(k)).Required<SecurityCamSee>();

    /// <summary>The camera views that are switched on.</summary>
    private static int[] Lit(ChoreHouse h) => Enumerable.Range(1, 5).Where(k => h.Shown(Monitors.ViewName(k))).ToArray();

    /// <summary>
    /// The player is stood at the desk before the TestPlayer is made. Each call makes a new
    /// TestPlayer, so a fact that has moved the player elsewhere calls this again and replaces the
    /// one it held.
    /// </summary>
    private static TestPlayer AtPanel(ChoreHouse h)
    {
        h.StandAt(AtThePanel);
        return new TestPlayer(h.World);
    }

    /// <summary>
    /// Follows one run of the panel from the lever to the automatic switch-off. The old man is
    /// disabled, so the panel and the system's own clocks are what change the cameras.
    /// </summary>
    [Fact]
    public void ThePanelRunsTheCamerasOneAtATimeStepsEveryTenSecondsAndSwitchesOffAfterFiftySeconds()
    {
        var h = new ChoreHouse(her: false);
        h.Him.Enabled = false;
        var cams = Cams(h);
        var me = AtPanel(h);
        Assert.False(h.Shown("CamChange"), "the change button waits for the system to run");

        // resting on the lever, the ray shows the ring at the view's centre; the press takes it away
        me.Face("CamSwitch");
        h.World.Step(1f / 60f);
        Assert.True(h.Shown(HouseHud.MittPrick));
        me.Press(HouseHud.UseButton);
        h.World.Step(1f / 60f);
        Assert.False(h.Shown(HouseHud.MittPrick));
        Assert.True(cams.AllCamsOn);
        Assert.Equal(new[] { 1 }, Lit(h));
        Assert.True(h.Shown(Monitors.ScreenName(1)));
        Assert.True(h.Any(Monitors.BodyName(1)).Required<Animation>().IsPlaying("SecCamAnim"));
        Assert.Equal(Tags.Untagged, h.Any("CamSwitch").Tag);
        Assert.True(h.Shown("CamChange"));
        Assert.Equal(1, h.Sounds.CountOf("turnOnCameras"));

        // The range lies well under the 12 s limit, so a step that comes late fails here. It may
        // come a little before 10 s because the clock was already running during the step after
        // the press.
        var stepped = h.RunUntil(() => cams.cam2Active, 12f);
        Assert.InRange(stepped, 9.5f, 10.1f);
        Assert.Equal(new[] { 2 }, Lit(h));
        Assert.False(h.Shown(Monitors.ScreenName(1)));
        Assert.True(h.Shown(Monitors.ScreenName(2)));
        Assert.Equal(Color.Black, h.Any(Monitors.LampName(1)).Required<MeshRenderer>().Material!.Color);

        // the change button steps on at once and the ten seconds start again
        me.Use("CamChange");
        h.World.Step(1f / 60f);
        Assert.Equal(new[] { 3 }, Lit(h));
        Assert.Equal(1, h.Sounds.CountOf("switchCam"));
        Assert.True(cams.Camtimer < 0.5f);

        // About ten of the fifty seconds are used up, so some forty remain and 45 s is enough.
        // Changing camera restarts the ten seconds but must not lengthen the whole run.
        var off = h.RunUntil(() => !cams.AllCamsOn, 45f);
        Assert.False(cams.AllCamsOn);
        Assert.Empty(Lit(h));
        Assert.False(h.Shown("CamChange"));
        Assert.Equal(HouseTags.CamButton, h.Any("CamSwitch").Tag);
        Assert.Equal(40f, cams.Guardingtimer);
        Assert.True(h.Any("CamSwitch").Required<Animation>().IsPlaying("camSwitchDown"));
        // The two waits add up to the whole run, for example 9.9 + 39.8 = 49.7 s. The time spent
        // on the change button between them is not counted, hence the room below 50.
        Assert.InRange(stepped + off, 49f, 50.5f);
    }

    /// <summary>
    /// The player stays out of the hall until the guard has begun and the first camera is live, so
    /// the alarm can be told to end a guard that was truly running.
    /// </summary>
    [Fact]
    public void WhileHeGuardsACameraSeesThePlayerHisGuardEndsAndTheAlarmBringsHim()
    {
        var h = new ChoreHouse(her: false);
        var him = h.Him;
        var cams = Cams(h);
        ChoreHouse.SendTo(him, 5f);
        h.RunUntil(() => him.brumlekGuarding, 90f);
        Assert.True(him.brumlekGuarding);
        h.World.RunFor(0.2f);
        Assert.True(cams.AllCamsOn);
        Assert.Equal(new[] { 1 }, Lit(h));

        h.StandAt(InTheHall);
        // Two seconds fall well inside the first camera's ten-second turn, so the round cannot
        // step on before it has had its chance to see him.
        h.RunUntil(() => View(h, 1).seePlayer, 2f);
        Assert.True(View(h, 1).seePlayer, "the hall's camera sees him");
        Assert.False(him.brumlekGuarding);
        Assert.False(cams.AllCamsOn);
        Assert.Equal(HouseTags.CamButton, h.Any("CamSwitch").Tag);
        Assert.True(h.Shown(Monitors.NoiseName(1)));
        Assert.True(him.hagvorHearObject, "the alarm's noise calls him");
        Assert.Equal(1, h.Sounds.CountOf("camAlarm"));

        // out of the way again, upstairs; he comes down to where the camera saw him
        h.StandAt(HousePlaces.Point("PlayerSpawn"));
        // The places count from 0 and the cameras from 1, so index 0 belongs to camera 1.
        var spot = HouseChores.CameraNoisePlaces[0];
        h.RunUntil(() => Vector3.Distance(him.Transform.Position, spot) < 2.5f, 45f);
        Assert.True(Vector3.Distance(him.Transform.Position, spot) < 2.5f, $"he came to look: he stands at {him.Transform.Position}");
        Assert.False(h.Shown(Monitors.NoiseName(1)));
        Assert.Empty(Lit(h));
    }

    /// <summary>
    /// Samples the house throughout one undisturbed guard, with the player kept upstairs so that no
    /// alarm cuts it short.
    /// </summary>
    [Fact]
    public void HeSitsHisGuardOutForFiftySecondsWhileTheCamerasStepRoundAndThenGoesOn()
    {
        var h = new ChoreHouse(her: false);
        var him = h.Him;
        var cams = Cams(h);
        h.StandAt(HousePlaces.Point("PlayerSpawn"));
        ChoreHouse.SendTo(him, 5f);
        h.RunUntil(() => him.brumlekGuarding, 90f);
        Assert.True(him.brumlekGuarding);

        // the panel's switch cannot be used while the round runs, though he started it without touching the switch
        h.World.RunFor(0.1f);
        // Sets keep whatever turned up at any check, so a tag that was wrong for a single check
        // still shows at the end.
        var switchTags = new HashSet<string>();
        var seen = new HashSet<int>();
        var swept = new HashSet<int>();
        var sweepsOff = new List<string>();
        bool Sweeps(int k) => h.Any(Monitors.BodyName(k)).Required<Animation>().IsPlaying("SecCamAnim");
        var guarded = h.RunUntil(() =>
        {
            // Tested before sampling: when the guard ends the switch may be given its usable tag
            // back, and recording that would spoil the single-tag assertion below.
            if (!him.brumlekGuarding)
                return true;
            switchTags.Add(h.Any("CamSwitch").Tag);
            var lit = Lit(h);
            seen.UnionWith(lit);
            swept.UnionWith(lit.Where(Sweeps));
            // Catches a body still sweeping though its view is off, and notes the camera and the
            // time for the failure message.
            sweepsOff.AddRange(Enumerable.Range(1, 5).Where(k => !lit.Contains(k) && Sweeps(k)).Select(k => $"camera {k} at {h.World.Time.Time:0.00}"));
            return false;
        }, 60f);
        // The 0.1 s run before the sampling is not in this figure, so a guard of 50 s reads as
        // about 49.9.
        Assert.InRange(guarded, 49.8f, 50.1f);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.Order().ToArray());
        Assert.Equal(new[] { Tags.Untagged }, switchTags);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, swept.Order().ToArray());
        Assert.True(sweepsOff.Count == 0, "a camera out of the round sweeps: " + string.Join(", ", sweepsOff.Take(3)));
        Assert.Equal(0, h.Sounds.CountOf("camAlarm"));
        Assert.InRange(him.number, 7f, 18f);
    }

    /// <summary>
    /// Checks that an alarm leaves nothing behind that could light a second camera or keep the
    /// panel from starting the round afresh.
    /// </summary>
    [Fact]
    public void AfterAnAlarmThePanelStartsTheSystemAgainWithOneLiveCameraAndTheChangeButtonLightsNone()
    {
        var h = new ChoreHouse(her: false);
        h.Him.Enabled = false;
        var cams = Cams(h);
        var me = AtPanel(h);
        me.Use("CamSwitch");
        h.StandAt(InTheHall);
        h.RunUntil(() => View(h, 1).seePlayer, 2f);
        Assert.True(View(h, 1).seePlayer);

        // He is taken out of the hall before the wait. The camera puts itself out when its alarm
        // noise ends after about four seconds, which the 5 s limit covers.
        me = AtPanel(h);
        h.RunUntil(() => !h.Shown(Monitors.ViewName(1)), 5f);
        Assert.Empty(Lit(h));
        // the change button was left shown by the alarm: with no camera live it only clicks
        me.Use("CamChange");
        h.World.RunFor(0.2f);
        Assert.Empty(Lit(h));
        Assert.False(cams.AllCamsOn);

        me.Use("CamSwitch");
        h.World.RunFor(0.2f);
        Assert.True(cams.AllCamsOn);
        Assert.Equal(new[] { 1 }, Lit(h));
        h.RunUntil(() => cams.cam2Active, 11f);
        Assert.Equal(new[] { 2 }, Lit(h));
        // the alarm stopped the round's clock where it stood, so the step came out of time with the lamp's blink:
        // the camera leaving the round is put dark all the same
        Assert.Equal(Color.Black, h.Any(Monitors.LampName(1)).Required<MeshRenderer>().Material!.Color);
    }

    /// <summary>
    /// Two presses of the change button take the round from camera 1 past 2 to 3. His guard begins
    /// at camera 1, so whichever camera the player's round has live by then must go out.
    /// </summary>
    [Fact]
    public void WhenHeStartsHisGuardWhileThePlayerWatchesAnotherCameraOnlyOneCameraStaysLive()
    {
        var h = new ChoreHouse(her: false);
        var him = h.Him;
        var cams = Cams(h);
        var me = AtPanel(h);
        me.Use("CamSwitch");
        me.Use("CamChange");
        me.Use("CamChange");
        h.World.Step(1f / 60f);
        Assert.Equal(new[] { 3 }, Lit(h));
        h.StandAt(HousePlaces.Point("PlayerSpawn"));

        ChoreHouse.SendTo(him, 5f);
        h.RunUntil(() => him.brumlekGuarding, 90f);
        Assert.True(him.brumlekGuarding);
        h.World.RunFor(0.2f);
        Assert.Equal(new[] { 1 }, Lit(h));
        // Lit has looked at the views themselves; this asks the controller, and the two must
        // agree.
        Assert.Equal(1, cams.LiveCamera());
    }
}
