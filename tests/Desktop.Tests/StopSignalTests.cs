using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace FiveDays.Desktop.Tests;

/// <summary>The real executable, headless in the house, ended by a signal as a desktop session or a service manager would.</summary>
public class StopSignalTests
{
    private const int SigHup = 1;
    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigHup)]
    public async Task ASignalEndsTheGameAsCtrlCDoesAndTheHouseStartsChangeIsOnDisk(int signal)
    {
        var folder = Directory.CreateTempSubdirectory("five-days-signal-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "five-days.dll"), "--headless", "--scene", "Scene", "--settings", settings, "--seed", "2" })
                start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            try
            {
                // the house start moves the layout rotation on; that change is saved while the game runs
                var clock = Stopwatch.StartNew();
                while (ReadRotation(settings) == null && clock.Elapsed < TimeSpan.FromSeconds(60) && !p.HasExited)
                    await Task.Delay(50);
                // (the output is read only once the process has ended: reading it sooner waits for the end)
                Assert.True(ReadRotation(settings) != null, "the house start's change never reached the disk");

                Assert.Equal(0, kill(p.Id, signal));
                // generous: on a loaded machine a 60-frame slice of the house can take many seconds to finish
                Assert.True(p.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not end on the signal");
                Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}\n{await output}{await errors}");
                Assert.NotNull(ReadRotation(settings));
                Assert.False(File.Exists(settings + ".tmp"));
            }
            finally
            {
                if (!p.HasExited)
                    p.Kill(true);
            }
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static int? ReadRotation(string path)
    {
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path));
            return values.TryGetValue("randomNR", out var v) ? v : null;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }
}
