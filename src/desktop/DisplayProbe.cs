using System.Runtime.InteropServices;

namespace FiveDays.Desktop;

/// <summary>
/// Checks that an X display answers before the window library tries it: that library carries on after failing to
/// connect and then crashes, where the player should get one clear line instead.
/// </summary>
public static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public static string Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display to open a window on (DISPLAY is not set); run with --headless, or under xvfb-run";
        try
        {
            var handle = XOpenDisplay(0);
            if (handle == 0)
                return $"the display '{display}' does not answer";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }
}
