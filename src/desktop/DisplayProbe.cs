using System.Runtime.InteropServices;

namespace FiveDays.Desktop;

/// <summary>
/// Checks that an X display answers before the window library tries it: that library carries on after failing to
/// connect and then crashes, where the player should get one clear line instead. The check's connection stays open
/// until the window has its own, since an X server resets when its last client leaves and would refuse the window
/// meanwhile.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private nint handle;

    /// <summary>How long a display that turns the game away is tried again before the start gives up.</summary>
    public static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(2);

    private DisplayProbe(nint handle) => this.handle = handle;

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>A held connection to the display, or a start failure that says why there is none.</summary>
    public static DisplayProbe Connect()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new StartFailedException("no display to open a window on (DISPLAY is not set); run with --headless, or under xvfb-run");
        // an X server whose last client has just left resets and turns callers away for that moment: another program
        // coming and going (a tool that clicks or looks for the window) can make it do so just as the game starts
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            nint h;
            try
            {
                h = XOpenDisplay(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                throw new StartFailedException("the X11 client library (libX11.so.6) is not installed");
            }
            if (h != 0)
                return new DisplayProbe(h);
            if (clock.Elapsed > AnswerWithin)
                throw new StartFailedException($"the display '{display}' does not answer");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        if (handle == 0)
            return;
        XCloseDisplay(handle);
        handle = 0;
    }
}
