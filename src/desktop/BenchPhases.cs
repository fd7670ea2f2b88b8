using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Player;
using static System.FormattableString;

namespace FiveDays.Desktop;

/// <summary>
/// Splits the bench's run into the wake-up (the frames before the player has control: a house morning is a black
/// screen and a title for most of its 20 s, which say nothing about the frame of play) and the seconds of play that
/// follow, which are what the bench times. The clock is the caller's, in seconds, so the split can be tested.
/// </summary>
public sealed class BenchPhases
{
    private double begun = double.NaN;
    private double playFrom = double.NaN;
    private double last;

    public BenchPhases(double playSeconds, double controlWaitSeconds)
    {
        PlaySeconds = playSeconds;
        ControlWaitSeconds = controlWaitSeconds;
    }

    public enum Kind
    {
        /// <summary>The start's own frame, which no figure counts.</summary>
        First,
        WakeUp,
        Play,
    }

    /// <summary>How long play is timed.</summary>
    public double PlaySeconds { get; }

    /// <summary>How long the wake-up may take before play is timed all the same.</summary>
    public double ControlWaitSeconds { get; }

    public int WakeUpFrames { get; private set; }
    public int PlayFrames { get; private set; }
    public bool Playing => !double.IsNaN(playFrom);

    /// <summary>The player never had control within <see cref="ControlWaitSeconds"/>; play was timed without it.</summary>
    public bool WithoutControl { get; private set; }

    /// <summary>Play has been timed for <see cref="PlaySeconds"/>.</summary>
    public bool Done => Playing && last - playFrom >= PlaySeconds;

    /// <summary>From the end of the first frame to the end of the last wake-up frame.</summary>
    public double WakeUpSeconds => double.IsNaN(begun) ? 0 : (Playing ? playFrom : last) - begun;

    public double PlayedSeconds => Playing ? last - playFrom : 0;

    /// <summary>When the player had control, from the end of the first frame.</summary>
    public double ControlAfterSeconds => Playing ? playFrom - begun : double.NaN;

    public double WakeUpFramesPerSecond => WakeUpFrames / Math.Max(1e-9, WakeUpSeconds);
    public double PlayFramesPerSecond => PlayFrames / Math.Max(1e-9, PlayedSeconds);

    /// <summary>
    /// Call as each drawn frame ends, with the clock and whether the player has control after that frame's step.
    /// The frame in which control comes is the wake-up's last: play is timed from its end.
    /// </summary>
    public Kind FrameEnded(double now, bool inControl)
    {
        if (double.IsNaN(begun))
        {
            begun = last = now;
            if (inControl)
                playFrom = now;
            return Kind.First;
        }
        last = now;
        if (Playing)
        {
            PlayFrames++;
            return Kind.Play;
        }
        WakeUpFrames++;
        if (inControl || now - begun >= ControlWaitSeconds)
        {
            WithoutControl = !inControl;
            playFrom = now;
        }
        return Kind.WakeUp;
    }

    /// <summary>What was timed, in words, for the bench's report.</summary>
    public string Describe()
    {
        if (!Playing)
            return Invariant($"no play: the run ended {WakeUpSeconds:0.0} s into the wake-up, before the player had control");
        var span = Done ? Invariant($"{PlaySeconds:0.0} s of play") : Invariant($"{PlayedSeconds:0.0} s of play (the run ended early)");
        if (WithoutControl)
            return span + Invariant($", from {ControlAfterSeconds:0.0} s after the first frame: the player had no control by then");
        if (WakeUpFrames == 0)
            return span + ", from the first frame: the player had control at once";
        return span + Invariant($", from {ControlAfterSeconds:0.0} s after the first frame, when the player had control");
    }

    /// <summary>
    /// The player has control once his body's controller runs and its movement stick is shown (the wake-up shows
    /// it as it ends); a scene without a player who walks (the menu, the test rooms) is play from its first frame.
    /// </summary>
    public static bool PlayerHasControl(World world)
    {
        var body = world.Objects.FindIncludingInactive(ObjectNames.Player)?.GetComponent<FPSControllerNEW>();
        return body == null || (body.IsActiveAndEnabled && body.joystick is { IsActiveAndEnabled: true });
    }
}
