using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace FiveDays.Desktop;

/// <summary>
/// Checks, before the first frame, that the files the command line asks for can be written: the screenshot, the
/// recording and the view check's folder. A path that cannot is refused with a reason a player can act on, not at the
/// end of a run. What may be written is found by writing (a file made and gone at once), not read from the modes,
/// which do not hold for every user (root writes where the modes say no).
/// </summary>
public static partial class OutputPaths
{
    private const int ReadOnlyFileSystem = 30;
    private const int NoSpace = 28;
    private const int WriteAccess = 2;

    /// <summary>What is wrong with the output paths the options name, or null when each can be written.</summary>
    public static string? Problem(HostOptions options)
    {
        if (options.ScreenshotPath != null && FileProblem(options.ScreenshotPath) is { } shot)
            return $"--screenshot {options.ScreenshotPath}: {shot}";
        if (options.RecordPath != null && FileProblem(options.RecordPath) is { } record)
            return $"--record {options.RecordPath}: {record}";
        if (options.ViewCheck != null && FolderProblem(options.ViewCheck) is { } views)
            return $"--view-check {options.ViewCheck}: {views}";
        return null;
    }

    /// <summary>Why a file cannot be made or written over at <paramref name="path"/>, or null; makes its folder if missing.</summary>
    public static string? FileProblem(string path)
    {
        if (!TryFull(path, out var full))
            return "that is not a usable file name";
        if (Directory.Exists(full))
            return "that is a folder; a file name is needed";
        // a full path that is not a folder is never the root, so it has a folder above it
        if (FolderProblem(Path.GetDirectoryName(full)!) is { } folder)
            return folder;
        // an existing file is not opened to try it: a named pipe would wait for a reader
        if (File.Exists(full) && Access(full, WriteAccess) != 0)
            return $"the file is there and cannot be written over ({Plain(Marshal.GetLastPInvokeError(), Marshal.GetLastPInvokeErrorMessage())})";
        return null;
    }

    /// <summary>Why files cannot be written in the folder <paramref name="path"/>, or null; makes it if missing.</summary>
    public static string? FolderProblem(string path)
    {
        if (!TryFull(path, out var folder))
            return "that is not a usable folder name";
        for (var part = folder; part != null && !Directory.Exists(part); part = Path.GetDirectoryName(part))
            if (File.Exists(part))
                return $"{part} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder {folder} cannot be made ({Plain(e)})";
        }
        var probe = Path.Combine(folder, $".five-days-{Environment.ProcessId}-{Guid.NewGuid():N}.tmp");
        try
        {
            using var _ = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nothing can be written in {folder} ({Plain(e)})";
        }
        return null;
    }

    /// <summary>Opens the recording, or says plainly why it cannot be (the check above passed, and then the disk changed).</summary>
    public static Audio.WavRecorder OpenRecording(string path)
    {
        try
        {
            return Audio.WavRecorder.ToFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartFailedException($"the recording {path} cannot be written ({Plain(e)})");
        }
    }

    private static bool TryFull(string path, [NotNullWhen(true)] out string? full)
    {
        full = null;
        try
        {
            full = Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    private static string Plain(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        FileNotFoundException or DirectoryNotFoundException => "the system does not let files be made there",
        _ => Plain(e.HResult, e.Message),
    };

    private static string Plain(int error, string message) => error switch
    {
        ReadOnlyFileSystem => "the file system is read-only",
        NoSpace => "the disk is full",
        13 => "permission denied",
        _ => message,
    };

    [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Access(string path, int mode);
}
