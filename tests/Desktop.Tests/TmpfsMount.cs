using System.Diagnostics;

namespace FiveDays.Desktop.Tests;

/// <summary>
/// A small file system of its own, for what only a real one shows: a disk that fills, a mount that is read-only (which
/// refuses root too, where file modes do not). Null where this machine does not let a test mount one.
/// </summary>
public sealed class TmpfsMount : IDisposable
{
    private TmpfsMount(string path) => Path = path;

    public string Path { get; }

    /// <param name="options">the mount's options, such as "size=128k" or "ro"</param>
    public static TmpfsMount TryMount(string options)
    {
        var path = Directory.CreateTempSubdirectory("five-days-tmpfs-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path))
            return new TmpfsMount(path);
        Directory.Delete(path);
        return null;
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args)
                start.ArgumentList.Add(a);
            using var p = Process.Start(start);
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
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }
}
