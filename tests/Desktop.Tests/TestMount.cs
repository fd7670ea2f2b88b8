using System.Diagnostics;

namespace FiveDays.Desktop.Tests;

/// <summary>
/// A mount of a test's own, for what only a real file system shows: a disk that fills, a place that is read-only
/// (which refuses root too, where file modes do not). Null where this machine does not let a test mount.
/// </summary>
public sealed class TestMount : IDisposable
{
    private readonly bool ownsFolder;

    private TestMount(string path, bool ownsFolder)
    {
        Path = path;
        this.ownsFolder = ownsFolder;
    }

    public string Path { get; }

    /// <param name="options">the mount's options, such as "size=128k" or "ro"</param>
    public static TestMount? TryMount(string options)
    {
        var path = Directory.CreateTempSubdirectory("five-days-tmpfs-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path))
            return new TestMount(path, ownsFolder: true);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Makes one existing file read-only where it lies, while its folder stays writable.</summary>
    public static TestMount? TryReadOnly(string file)
    {
        if (!Run("mount", "--bind", file, file))
            return null;
        var mount = new TestMount(file, ownsFolder: false);
        if (Run("mount", "-o", "remount,ro,bind", file))
            return mount;
        mount.Dispose();
        return null;
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args)
                start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // lazily: a file a failed test left open must not keep the mount
        Run("umount", "-l", Path);
        if (!ownsFolder)
            return;
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }
}
