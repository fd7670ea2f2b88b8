using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace FiveDays.Desktop.Tests;

/// <summary>The real executable, headless in the house, ended by a signal as a desktop session or a service manager would.</summary>
public class StopSignalTests
{
    private const int SigHup = 1;
    private const int SigInt = 2;
    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>
    /// The game with every signal at its default: a test run started by nohup or by a shell without job control
    /// would hand it a hang-up or a Ctrl-C that it must ignore (env then becomes the game: the same process).
    /// </summary>
    private static ProcessStartInfo Game()
    {
        var start = new ProcessStartInfo("env") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--default-signal", "dotnet", Path.Combine(AppContext.BaseDirectory, "five-days.dll") })
            start.ArgumentList.Add(a);
        return start;
    }

    private static Process StartGame(IDictionary<string, string> environment, params string[] arguments)
    {
        var start = Game();
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        foreach (var (key, value) in environment)
            start.Environment[key] = value;
        return Process.Start(start)!;
    }

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    [InlineData(SigHup)]
    public async Task ASignalEndsAStartThatWaitsOnADisplayThatNeverAnswers(int signal)
    {
        // an X server that takes the connection and never replies: the start waits in its first call to the display
        Directory.CreateDirectory("/tmp/.X11-unix");
        var number = Enumerable.Range(Random.Shared.Next(3000, 9000), 200).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        var socketPath = $"/tmp/.X11-unix/X{number}";
        var folder = Directory.CreateTempSubdirectory("five-days-signal-");
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            server.Bind(new UnixDomainSocketEndPoint(socketPath));
            server.Listen();
            var settings = Path.Combine(folder.FullName, "settings.json");
            using var p = StartGame(new Dictionary<string, string> { ["DISPLAY"] = $":{number}" }, "--scene", "Menu", "--settings", settings);
            var errors = p.StandardError.ReadToEndAsync();
            try
            {
                using var waiting = new CancellationTokenSource(TimeSpan.FromSeconds(60));
                using var client = await server.AcceptAsync(waiting.Token);

                Assert.Equal(0, kill(p.Id, signal));
                Assert.True(p.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end on the signal while its start waited");
                Assert.Equal(128 + signal, p.ExitCode);
                Assert.False(File.Exists(settings));
            }
            finally
            {
                if (!p.HasExited)
                    p.Kill(true);
                await errors;
            }
        }
        finally
        {
            File.Delete(socketPath);
            folder.Delete(true);
        }
    }

    [Fact]
    public async Task ANamedPipeInPlaceOfTheSettingsFileNeitherHoldsTheStartNorIsReplaced()
    {
        var folder = Directory.CreateTempSubdirectory("five-days-pipe-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            Assert.Equal(0, mkfifo(settings, Convert.ToUInt32("644", 8)));
            using var p = StartGame(new Dictionary<string, string>(), "--headless", "--scene", "Menu", "--frames", "120", "--settings", settings);
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            try
            {
                Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), "the game waited on the pipe");
                Assert.Equal(0, p.ExitCode);
                var said = await errors;
                Assert.Contains(settings, said);
                Assert.Contains("named pipe", said);
                Assert.Equal("fifo", Kind(settings));
                Assert.Single(Directory.GetFileSystemEntries(folder.FullName));
                await output;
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

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigHup)]
    public async Task ASignalEndsTheGameAsCtrlCDoesAndTheHouseStartsChangeIsOnDisk(int signal)
    {
        var folder = Directory.CreateTempSubdirectory("five-days-signal-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            var start = Game();
            foreach (var a in new[] { "--headless", "--scene", "Scene", "--settings", settings, "--seed", "2" })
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

    /// <summary>What is at a path, as the file system names it ("fifo", "regular file", ...).</summary>
    private static string Kind(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        var kind = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return kind;
    }

    private static int? ReadRotation(string path)
    {
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path));
            return values!.TryGetValue("randomNR", out var v) ? v : null;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }
}
