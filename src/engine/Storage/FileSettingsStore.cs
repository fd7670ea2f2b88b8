using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Storage;

/// <summary>
/// Settings held in memory and kept in one JSON object (key to integer), UTF-8 without a byte-order mark. Written
/// only when a value changed, on <see cref="Flush"/>: to a temporary file that is forced to disk and read back, then
/// renamed over the old one. A missing file gives the defaults silently. The player's choices are never lost to a
/// bad file: a file that cannot be parsed in full keeps every entry that could be read and is moved aside under a
/// name that says so before anything is saved; a file that is not a plain file, cannot be opened or is read-only is
/// never saved over. A link is followed: the save replaces the file it points to and leaves the link in place.
/// Every such problem is logged and also queued as a plain sentence for the player (<see cref="TakeNotice"/>).
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FolderName = "five-days";
    public const string FileName = "settings.json";

    /// <summary>Put after the file's name when it is moved aside; a number follows when that name is taken.</summary>
    public const string CorruptSuffix = ".corrupt";

    /// <summary>A settings file is a few hundred bytes; a larger one than this is not a settings file and is not read.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Queue<string> notices = new();
    private readonly Logger log;
    private bool dirty;
    private bool saveFailing;

    public FileSettingsStore(string path, Logger log)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string Path { get; }

    /// <summary>Where an unparsable file was moved at load; null when nothing was moved.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>
    /// True when the file is kept as it is (it could not be read, is no plain file, or is read-only): this run keeps
    /// its changes in memory only.
    /// </summary>
    public bool SavingBlocked { get; private set; }

    /// <summary>The user's config folder by the XDG rule: $XDG_CONFIG_HOME or ~/.config, then "five-days/settings.json".</summary>
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable);

    /// <summary>The same rule over a given environment; a relative $XDG_CONFIG_HOME is ignored, as the rule says.</summary>
    public static string DefaultPath(Func<string, string?> environment)
    {
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !System.IO.Path.IsPathRooted(config))
        {
            var home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            config = System.IO.Path.Combine(home, ".config");
        }
        return System.IO.Path.Combine(config, FolderName, FileName);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        key != null && values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (key == null || (values.TryGetValue(key, out var old) && old == value))
            return;
        values[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => key != null && values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (key != null && values.Remove(key))
            dirty = true;
    }

    public string? TakeNotice() => notices.Count > 0 ? notices.Dequeue() : null;

    public void Flush()
    {
        if (!dirty || SavingBlocked)
            return;
        string? target = null;
        string? temp = null;
        try
        {
            target = SaveTarget();
            if (IsReadOnly(target))
            {
                // made read-only while the game ran: the player's wish holds from now on
                SavingBlocked = true;
                Warn($"settings file '{target}' is read-only; changes are not saved to it",
                    $"{Shown(Path)} is read-only: changes to the settings are not kept.");
                return;
            }
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            temp = target + ".tmp";
            var bytes = Serialize();
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                // on disk before the rename, so a power cut leaves either the old file or the whole new one
                file.Flush(flushToDisk: true);
            }
            // read the copy back before it replaces the old file, so a short write never costs the settings
            if (!File.ReadAllBytes(temp).AsSpan().SequenceEqual(bytes))
                throw new IOException("the temporary settings file did not read back as written");
            // the new file keeps the old one's permissions: a file the player keeps private stays private
            if (!OperatingSystem.IsWindows() && File.Exists(target))
                File.SetUnixFileMode(temp, File.GetUnixFileMode(target));
            File.Move(temp, target, overwrite: true);
            dirty = false;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // saves are tried again often; one warning until one succeeds
            if (!saveFailing)
            {
                var why = Reason(e, target);
                Warn($"settings not saved to '{target ?? Path}': {why}",
                    $"Settings could not be saved to {Shown(target ?? Path)} ({why}); changes last only until you quit.");
            }
            saveFailing = true;
            if (temp != null)
                TryDelete(temp);
        }
    }

    /// <summary>The file a save replaces: the path itself, or through a link (and a chain of links) the file it names.</summary>
    private string SaveTarget()
    {
        if (new FileInfo(Path).LinkTarget == null)
            return Path;
        return File.ResolveLinkTarget(Path, returnFinalTarget: true)!.FullName;
    }

    /// <summary>
    /// By the owner's write bit, not by a test of what this process may do: root may write anything, and a rename
    /// would replace even a read-only file, yet a player who took the write bit away wants the file kept.
    /// </summary>
    private static bool IsReadOnly(string file) =>
        !OperatingSystem.IsWindows() && File.Exists(file) && (File.GetUnixFileMode(file) & UnixFileMode.UserWrite) == 0;

    private static string Reason(Exception e, string? target) =>
        target != null && Directory.Exists(target) ? "it is a folder, not a file" : e.Message;

    private byte[] Serialize()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void Load()
    {
        PlainFileRead outcome;
        byte[]? bytes;
        UnixFileMode mode;
        string? why;
        try
        {
            outcome = PlainFileReader.TryRead(Path, MaxFileBytes, out bytes, out mode, out why);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            (outcome, bytes, mode, why) = (PlainFileRead.Refused, null, 0, e.Message);
        }
        if (outcome == PlainFileRead.Missing)
            // the first run (or a link to a file not made yet): nothing to warn about
            return;
        if (outcome == PlainFileRead.Refused)
        {
            // what it holds is unknown, so it is left alone rather than replaced with this run's few changes
            SavingBlocked = true;
            Warn($"settings file '{Path}' could not be read ({why}); using defaults, and it is not saved over",
                $"Settings could not be read from {Shown(Path)}: {why}. The game uses the defaults for now, and changes are not kept.");
            return;
        }
        var readOnly = (mode & UnixFileMode.UserWrite) == 0;
        var text = bytes.AsSpan();
        if (text.StartsWith(ByteOrderMark))
            text = text[ByteOrderMark.Length..];
        var problem = IsBlank(text) ? null : SettingsParser.Parse(text, values);
        if (readOnly)
        {
            // the player's own choice: used as it is, and left as it is
            SavingBlocked = true;
            var partly = problem != null ? $"could not be read in full ({problem}) and " : "";
            Warn($"settings file '{Path}' {partly}is read-only; it is used as it is, and changes are not saved to it",
                $"{Shown(Path)} is read-only{(problem != null ? " and partly damaged" : "")}: its settings are used, but changes are not kept.");
            return;
        }
        if (IsBlank(text))
        {
            // nothing in it to lose: the next save simply replaces it
            Warn($"settings file '{Path}' is empty; using defaults", $"{Shown(Path)} was empty: the settings start from their defaults.");
            return;
        }
        if (problem == null)
            return;
        // the entries that could be read are kept and written back at the next save; the file as it was is kept beside
        dirty = values.Count > 0;
        var kept = values.Count == 1 ? "1 entry" : $"{values.Count} entries";
        if (MoveAside(out var aside, out var moveError))
        {
            MovedAsidePath = aside;
            Warn($"settings file '{Path}' could not be read in full ({problem}); kept {kept}, the rest use their defaults; " +
                 $"the file as it was is now '{aside}'",
                $"{Shown(Path)} was damaged: what could be read is kept, the rest is back to the defaults. " +
                $"The file as it was is now {Shown(aside)}.");
        }
        else
        {
            SavingBlocked = true;
            Warn($"settings file '{Path}' could not be read in full ({problem}); kept {kept}, the rest use their defaults; " +
                 $"it could not be moved aside ({moveError}), so it is not saved over",
                $"{Shown(Path)} is damaged and could not be moved aside: what could be read is used, but changes are not kept.");
        }
    }

    private void Warn(string forTheLog, string forThePlayer)
    {
        log.Warning(forTheLog);
        notices.Enqueue(forThePlayer);
    }

    /// <summary>A path as the player knows it: the home folder as "~".</summary>
    private static string Shown(string path)
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && home != "/" && path.StartsWith(home.TrimEnd('/') + "/", StringComparison.Ordinal))
            return "~" + path[home.TrimEnd('/').Length..];
        return path;
    }

    private bool MoveAside([NotNullWhen(true)] out string? aside, [NotNullWhen(false)] out string? error)
    {
        aside = null;
        error = null;
        try
        {
            // through a link the file itself is moved, beside itself; the link is left to be written through
            var file = SaveTarget();
            aside = file + CorruptSuffix;
            // an earlier bad file keeps its name
            for (var n = 2; File.Exists(aside); n++)
                aside = file + CorruptSuffix + "-" + n;
            File.Move(file, aside);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }

    private static bool IsBlank(ReadOnlySpan<byte> text)
    {
        foreach (var b in text)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                return false;
        return true;
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file))
                File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stale temporary file is harmless; the next save overwrites it
        }
    }
}
