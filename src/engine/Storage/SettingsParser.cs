using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace FiveDays.Engine.Storage;

/// <summary>
/// Reads the settings file's one JSON object of key to whole number, forgiving as a hand-edited file needs: comments
/// and trailing commas are fine, and a whole number may be written as 3, 3.0, 1e2 or "3". After a fault it looks
/// for the next key and reads on, so one bad spot costs only the entries it touches.
/// </summary>
internal ref struct SettingsParser
{
    private readonly ReadOnlySpan<byte> text;
    private readonly Dictionary<string, int> values;
    private int at;
    private string? fault;
    private int rejected;

    private SettingsParser(ReadOnlySpan<byte> text, Dictionary<string, int> values)
    {
        this.text = text;
        this.values = values;
    }

    /// <summary>Adds every entry that could be read to <paramref name="values"/>; null when the whole file was sound, else what was wrong.</summary>
    public static string? Parse(ReadOnlySpan<byte> text, Dictionary<string, int> values)
    {
        var parser = new SettingsParser(text, values);
        parser.Run();
        if (parser.fault != null && parser.rejected > 0)
            return $"{parser.fault}; {parser.rejected} value(s) are not whole numbers";
        return parser.fault ?? (parser.rejected > 0 ? $"{parser.rejected} value(s) are not whole numbers" : null);
    }

    private void Run()
    {
        SkipSpace();
        if (at >= text.Length || text[at] != (byte)'{')
        {
            Fault("it holds no JSON object");
            if (!FindNextKey(at))
                return;
        }
        else
            at++;
        var closed = false;
        while (true)
        {
            SkipSpace();
            if (at >= text.Length)
            {
                if (!closed)
                    Fault("it ends early");
                return;
            }
            if (closed)
            {
                Fault("something follows its JSON object");
                if (!FindNextKey(at))
                    return;
                closed = false;
            }
            if (text[at] == (byte)'}')
            {
                at++;
                closed = true;
                continue;
            }
            // the search starts inside the entry that failed, so a key swallowed by a broken value is found again
            var start = at;
            if (!Entry() && !FindNextKey(start + 1))
                return;
        }
    }

    /// <summary>One "key": value pair and the comma after it; false at a fault, with <see cref="at"/> where it was found.</summary>
    private bool Entry()
    {
        if (!ReadString(out var key))
            return Fault(at >= text.Length ? "it ends early" : $"not valid JSON at byte {at}");
        SkipSpace();
        if (at >= text.Length || text[at] != (byte)':')
            return Fault(at >= text.Length ? "it ends early" : $"a key without a value at byte {at}");
        at++;
        SkipSpace();
        if (!ReadValue(out var value, out var whole))
            return Fault(at >= text.Length ? "it ends early" : $"not valid JSON at byte {at}");
        if (whole)
            values[key] = value;
        else
            rejected++;
        SkipSpace();
        if (at < text.Length && text[at] == (byte)',')
        {
            at++;
            return true;
        }
        if (at >= text.Length || text[at] == (byte)'}')
            return true;
        return Fault($"a comma is missing at byte {at}");
    }

    private bool ReadValue(out int value, out bool whole)
    {
        value = 0;
        whole = false;
        if (at >= text.Length)
            return false;
        var c = text[at];
        if (c == (byte)'"')
        {
            if (!ReadString(out var inner))
                return false;
            whole = TryWhole(inner.Trim(), out value);
            return true;
        }
        if (c == (byte)'{' || c == (byte)'[')
            return SkipNested();
        var start = at;
        while (at < text.Length && IsWordByte(text[at]))
            at++;
        // a number that runs into the end of the file may have been cut short: 3 may have been 30
        if (at == start || at == text.Length)
            return false;
        var word = System.Text.Encoding.ASCII.GetString(text[start..at]);
        if (word is "true" or "false" or "null")
            return true;
        if (!char.IsDigit(word[0]) && word[0] is not ('-' or '+' or '.'))
        {
            at = start;
            return false;
        }
        whole = TryWhole(word, out value);
        return true;
    }

    private static bool TryWhole(string number, out int value)
    {
        value = 0;
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        if (!decimal.TryParse(number, style, CultureInfo.InvariantCulture, out var d) || d != decimal.Truncate(d) ||
            d < int.MinValue || d > int.MaxValue)
            return false;
        value = (int)d;
        return true;
    }

    /// <summary>A JSON string at <see cref="at"/>, escapes and all; false when it is cut off or not valid text.</summary>
    private bool ReadString([NotNullWhen(true)] out string? result)
    {
        result = null;
        if (at >= text.Length || text[at] != (byte)'"')
            return false;
        var end = at + 1;
        while (end < text.Length && text[end] != (byte)'"')
            end += text[end] == (byte)'\\' ? 2 : 1;
        if (end >= text.Length)
        {
            at = text.Length;
            return false;
        }
        try
        {
            var reader = new Utf8JsonReader(text[at..(end + 1)]);
            reader.Read();
            // a string token always reads as text
            result = reader.GetString()!;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
        at = end + 1;
        return true;
    }

    /// <summary>Steps over an object or array, strings included; false when it never closes.</summary>
    private bool SkipNested()
    {
        var depth = 0;
        while (at < text.Length)
        {
            var c = text[at];
            if (c == (byte)'"')
            {
                if (!ReadString(out _))
                    return false;
                continue;
            }
            at++;
            if (c == (byte)'{' || c == (byte)'[')
                depth++;
            else if ((c == (byte)'}' || c == (byte)']') && --depth == 0)
                return true;
        }
        return false;
    }

    /// <summary>After a fault: the next string followed by a colon is taken as the next key.</summary>
    private bool FindNextKey(int from)
    {
        for (var i = from; i < text.Length; i++)
        {
            if (text[i] != (byte)'"')
                continue;
            at = i;
            if (!ReadString(out _))
                continue;
            SkipSpace();
            if (at < text.Length && text[at] == (byte)':')
            {
                at = i;
                return true;
            }
        }
        at = text.Length;
        return false;
    }

    private void SkipSpace()
    {
        while (at < text.Length)
        {
            var c = text[at];
            if (c is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
                at++;
            else if (c == (byte)'/' && at + 1 < text.Length && text[at + 1] == (byte)'/')
            {
                while (at < text.Length && text[at] != (byte)'\n')
                    at++;
            }
            else if (c == (byte)'/' && at + 1 < text.Length && text[at + 1] == (byte)'*')
            {
                var close = text[(at + 2)..].IndexOf("*/"u8);
                at = close < 0 ? text.Length : at + 2 + close + 2;
            }
            else
                return;
        }
    }

    private static bool IsWordByte(byte c) =>
        c is (>= (byte)'0' and <= (byte)'9') or (>= (byte)'a' and <= (byte)'z') or (>= (byte)'A' and <= (byte)'Z') or
            (byte)'-' or (byte)'+' or (byte)'.';

    private bool Fault(string what)
    {
        fault ??= what;
        return false;
    }
}
