using System.Runtime.InteropServices;

namespace FiveDays.Desktop;

/// <summary>
/// Ctrl-C, Ctrl-\, a polite kill and a closed terminal. Once a loop that watches <see cref="Token"/> runs, they end
/// the game through its own quit, which saves the settings. Before that (the start, which may be waiting on the
/// display, the sound device or a file) the game ends at once with the signal's usual exit status: a start that is
/// stuck must never swallow the signal, and the most a start can lose is the house's turn of its item layout.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly List<PosixSignalRegistration> registrations = new();
    private int watched;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public CancellationToken Token => stop.Token;

    /// <summary>Said by a loop that checks <see cref="Token"/> from now on, every frame or every short run of frames.</summary>
    public void Watched() => Volatile.Write(ref watched, 1);

    private void OnSignal(PosixSignalContext context)
    {
        // before the loop watches, the signal ends the program now with its usual status; this is said outright,
        // since the runtime's own ending runs exit handlers that can wait on a start stuck in a native call
        if (Volatile.Read(ref watched) == 0)
            _exit(128 + SignalNumber(context.Signal));
        context.Cancel = true;
        stop.Cancel();
    }

    private static int SignalNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGQUIT => 3,
        PosixSignal.SIGTERM => 15,
        PosixSignal.SIGHUP => 1,
        _ => (int)signal,
    };

    [DllImport("libc")]
    private static extern void _exit(int status);

    public void Dispose()
    {
        foreach (var r in registrations)
            r.Dispose();
        stop.Dispose();
    }
}
