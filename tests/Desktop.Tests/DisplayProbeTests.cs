using System.Diagnostics;
using System.Net.Sockets;

namespace FiveDays.Desktop.Tests;

/// <summary>The real executable against a display that turns it away once, as an X server does while it resets.</summary>
public class DisplayProbeTests
{
    [SkippableFact]
    public async Task ADisplayThatTurnsTheGameAwayForAMomentIsTriedAgain()
    {
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        Skip.If(xvfb == null, "no Xvfb");
        Directory.CreateDirectory("/tmp/.X11-unix");
        // Tries 200 numbers upward from a random start between 3000 and 8999 and takes the first
        // with neither a socket nor a lock file; First throws if there is none.
        var number = Enumerable.Range(Random.Shared.Next(3000, 9000), 200)
            .First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        var socketPath = $"/tmp/.X11-unix/X{number}";
        var folder = Directory.CreateTempSubdirectory("five-days-display-");
        Process? server = null;
        Process? game = null;
        try
        {
            // first a stand-in that hangs up on the game's first call, then the real server in its place
            using (var refuser = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
            {
                refuser.Bind(new UnixDomainSocketEndPoint(socketPath));
                refuser.Listen();
                var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "five-days.dll"), "--scene", "Menu", "--frames", "30",
                             "--settings", Path.Combine(folder.FullName, "settings.json") })
                    start.ArgumentList.Add(a);
                start.Environment["DISPLAY"] = $":{number}";
                game = Process.Start(start)!;
                // Bounds the wait for the connection: a game that never calls fails the test after
                // 60 seconds.
                using var waiting = new CancellationTokenSource(TimeSpan.FromSeconds(60));
                using var first = await refuser.AcceptAsync(waiting.Token);
            }
            // Xvfb binds this same path, so it has to be free; File.Delete accepts a file already
            // gone.
            File.Delete(socketPath);
            server = Process.Start(new ProcessStartInfo(xvfb, [$":{number}", "-screen", "0", "1280x720x24"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Both pipes are drained while the game runs, since a full one would block it until
            // the wait below timed out.
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not end");
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{await output}{await errors}");
        }
        finally
        {
            // The pattern also covers null, when the test failed before the process started.
            if (game is { HasExited: false })
                game.Kill(true);
            if (server is { HasExited: false })
                server.Kill();
            server?.WaitForExit();
            File.Delete(socketPath);
            folder.Delete(true);
        }
    }
}
