/*
 * Turns the command line into one immutable record that the rest of the host reads. Parse walks
 * the arguments once, left to right, and replaces the record with a changed copy for each option
 * it knows; TakeValue and TakeInt fetch the word after an option and move the shared index past
 * it. The first mistake ends the walk with a null result and a one-line reason. Combinations that
 * cannot work together are refused only after the walk. Nothing is opened or created here: file
 * names, folders and scene names are passed on as text.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace FiveDays.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// Parse does not read this text, so an option added to its switch must also be described here
    /// by hand.
    /// </summary>
    public const string Usage =
        "usage: five-days [--scene NAME] [--frames N] [--screenshot FILE.png] [--headless] [--seed N]\n" +
        "                 [--settings FILE] [--bench] [--eye X,Y,Z,YAW,PITCH] [--view-check FOLDER]\n" +
        "                 [--record FILE.wav] [--date YYYY-MM-DD] [--debug-draw]\n" +
        "  --scene NAME       open this scene first (default: Splash)\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  save the last frame as PNG before quitting (not with --headless)\n" +
        "  --headless         run the frame loop without a window, at a fixed 60 Hz, as fast as it can\n" +
        "  --seed N           seed the game's random source\n" +
        "  --settings FILE    keep the stored settings in this file\n" +
        "  --bench            time 10 s of play once the player has control: frame cost, frames per second, draw\n" +
        "                     calls; and the wake-up before it, the start time and peak memory\n" +
        "  --eye X,Y,Z,YAW,PITCH  development: draw the world from this place instead of the game's view\n" +
        "  --record FILE.wav  also write what the speakers play to this file, mixed as the sound card mixes it\n" +
        "  --view-check DIR   draw the house from the middle of each room, along each stair and along each corridor\n" +
        "                     by its walls at the low and medium graphics levels into DIR, print how bright each\n" +
        "                     view is, fail on a near-black one, a streaked wall or a room without a view\n" +
        "  --date YYYY-MM-DD  development: the calendar date the game sees (the season's decorations)\n" +
        "  --debug-draw       development: draw the debugging aids' lines over the view (the enemies' door rays,\n" +
        "                     the nearest navigation edge, a navigation path)";

    /// <summary>
    /// Null is not the same as naming the splash: GameSession.OpenFirstScene falls back to the test
    /// room only when this is null, so a scene named outright stays open even if it shows nothing.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Null means no limit, in which case HeadlessHost.Run goes on until the game asks to quit.
    /// Parse lets through nothing below 1.
    /// </summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Nullable so that 0 and negative numbers remain seeds of their own, distinct from no seed
    /// given.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// When null, GameSession.OpenSettings uses the player's own file, or memory only if Bench is
    /// set; naming a file makes a bench use that file too.
    /// </summary>
    public string? SettingsPath { get; init; }
    public bool Bench { get; init; }
    public string? ViewCheck { get; init; }
    public string? RecordPath { get; init; }

    /// <summary>Development: the world's debug lines are drawn over the view.</summary>
    public bool DebugDraw { get; init; }

    /// <summary>A development viewpoint: position, then yaw and pitch in degrees.</summary>
    public float[]? Eye { get; init; }
    public bool Help { get; init; }

    /// <summary>A development calendar date in place of today's.</summary>
    public DateOnly? Date { get; init; }

    /// <summary>Reads the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        // Each option copies the record with one property changed, so a repeated option keeps its
        // last value: "--frames 5 --frames 9" gives 9.
        var o = new HostOptions();
        // TakeValue also advances i. For "--seed 7 --bench", i goes from 0 to 1 while the seed is
        // read, then the loop's own step brings it to 2, at "--bench".
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                // Help does not end the walk, so a mistake later on the line still gives null and
                // an error instead of a record with Help set.
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--bench":
                    o = o with { Bench = true };
                    break;
                case "--debug-draw":
                    o = o with { DebugDraw = true };
                    break;
                case "--scene":
                    if (!TakeValue(args, ref i, arg, out var scene, out error))
                        return null;
                    o = o with { Scene = scene };
                    break;
                case "--frames":
                    if (!TakeInt(args, ref i, arg, 1, out var frames, out error))
                        return null;
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    // The lowest int as minimum switches the range check off. "-5" is accepted,
                    // because only a word starting with two dashes counts as the next option.
                    if (!TakeInt(args, ref i, arg, int.MinValue, out var seed, out error))
                        return null;
                    o = o with { Seed = seed };
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, arg, out var shot, out error))
                        return null;
                    // Only the ending is checked, in any letter case; whether the file can be
                    // written is not known yet.
                    if (!Path.GetExtension(shot).Equals(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--screenshot needs a file name ending in .png";
                        return null;
                    }
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--record":
                    if (!TakeValue(args, ref i, arg, out var record, out error))
                        return null;
                    if (!Path.GetExtension(record).Equals(".wav", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--record needs a file name ending in .wav";
                        return null;
                    }
                    o = o with { RecordPath = record };
                    break;
                case "--view-check":
                    if (!TakeValue(args, ref i, arg, out var views, out error))
                        return null;
                    o = o with { ViewCheck = views };
                    break;
                case "--eye":
                    if (!TakeValue(args, ref i, arg, out var eye, out error))
                        return null;
                    var parts = eye.Split(',');
                    // Sized from the parts actually given, so the index k below always fits.
                    var values = new float[parts.Length];
                    // The count is tested first, so a wrong count parses nothing. The query fills
                    // values as a side effect and Any stops at the first part that is not a
                    // number; the array is complete only when Any returns false. The invariant
                    // culture keeps the point as decimal sign and leaves the comma to separate
                    // parts.
                    if (parts.Length != 5 || parts.Where((p, k) => !float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out values[k])).Any())
                    {
                        error = $"--eye needs five numbers X,Y,Z,YAW,PITCH, not '{eye}'";
                        return null;
                    }
                    o = o with { Eye = values };
                    break;
                case "--date":
                    if (!TakeValue(args, ref i, arg, out var date, out error))
                        return null;
                    // The exact pattern wants two-digit months and days, and a day the calendar
                    // lacks fails as well.
                    if (!DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                    {
                        error = $"--date needs a date as YYYY-MM-DD, not '{date}'";
                        return null;
                    }
                    o = o with { Date = day };
                    break;
                case "--settings":
                    if (!TakeValue(args, ref i, arg, out var settings, out error))
                        return null;
                    o = o with { SettingsPath = settings };
                    break;
                // Stray words end up here too, such as a second word after an option that takes
                // one value.
                default:
                    error = $"unknown argument '{arg}'";
                    return null;
            }
        }
        // Tested after the loop so that the order of the two options on the line makes no
        // difference.
        if (o.Headless && o.ScreenshotPath != null)
        {
            error = "--screenshot needs a window; it cannot be used with --headless";
            return null;
        }
        if (o.Headless && o.DebugDraw)
        {
            error = "--debug-draw draws in a window; it cannot be used with --headless";
            return null;
        }
        if (o.Headless && o.ViewCheck != null)
        {
            error = "--view-check draws in a window; it cannot be used with --headless";
            return null;
        }
        return o;
    }

    /// <summary>
    /// Looks at the next word before taking it, and moves i only on success. A word starting with
    /// two dashes counts as a forgotten value, so "--scene --bench" reports that --scene needs a
    /// value instead of opening a scene called "--bench".
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, [NotNullWhen(true)] out string? value,
        [NotNullWhen(false)] out string? error)
    {
        value = null;
        error = null;
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            error = $"{name} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>
    /// Takes the word through TakeValue, then parses it, so a missing value and a bad number get
    /// different messages.
    /// </summary>
    private static bool TakeInt(IReadOnlyList<string> args, ref int i, string name, int min, out int value, [NotNullWhen(false)] out string? error)
    {
        value = 0;
        if (!TakeValue(args, ref i, name, out var text, out error))
            return false;
        // A number too large for an int, such as 3000000000, fails to parse and is reported like
        // any other text that is not a whole number.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = min > int.MinValue ? $"{name} needs a whole number of at least {min}, not '{text}'" : $"{name} needs a whole number, not '{text}'";
            return false;
        }
        return true;
    }
}
