/*
 * Builds one fixed table from the drawing library's key codes to the game's key names when the
 * class is first used, then takes the list of distinct names from it.
 */
using System.Collections.Frozen;
using Raylib_cs;

namespace FiveDays.Desktop.Input;

/// <summary>The names the game knows keys by ("Space", "E", "Escape", "1"), for the keys the host passes on.</summary>
public static class KeyNames
{
    public static readonly FrozenDictionary<KeyboardKey, string> ByKey = Build();

    /// <summary>
    /// Must stay below ByKey: static fields initialise in textual order, so above it this would
    /// read null. Distinct is needed because both Shift keys, for example, share one name.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ByKey.Values.Distinct().ToArray();

    private static FrozenDictionary<KeyboardKey, string> Build()
    {
        var map = new Dictionary<KeyboardKey, string>
        {
            [KeyboardKey.Space] = "Space",
            [KeyboardKey.Escape] = "Escape",
            [KeyboardKey.Enter] = "Enter",
            [KeyboardKey.KpEnter] = "Enter",
            [KeyboardKey.Tab] = "Tab",
            [KeyboardKey.Backspace] = "Backspace",
            [KeyboardKey.LeftShift] = "Shift",
            [KeyboardKey.RightShift] = "Shift",
            [KeyboardKey.LeftControl] = "Control",
            [KeyboardKey.RightControl] = "Control",
            [KeyboardKey.Up] = "Up",
            [KeyboardKey.Down] = "Down",
            [KeyboardKey.Left] = "Left",
            [KeyboardKey.Right] = "Right",
        };
        // Counts on the library's letter codes being consecutive: C is 2 past A, and 'A' + 2 gives
        // "C".
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++)
            map[k] = ((char)('A' + (k - KeyboardKey.A))).ToString();
        for (var k = KeyboardKey.Zero; k <= KeyboardKey.Nine; k++)
            map[k] = ((char)('0' + (k - KeyboardKey.Zero))).ToString();
        // Keypad digits share the top row's names, so Kp7 and Seven both give "7".
        for (var k = KeyboardKey.Kp0; k <= KeyboardKey.Kp9; k++)
            map[k] = ((char)('0' + (k - KeyboardKey.Kp0))).ToString();
        return map.ToFrozenDictionary();
    }
}
