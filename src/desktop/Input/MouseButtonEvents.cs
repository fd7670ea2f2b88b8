using System.Runtime.InteropServices;

namespace FiveDays.Desktop.Input;

/// <summary>
/// Counts mouse-button presses as they arrive from the window system, between two frames. The drawing library
/// keeps only each button's latest state, so a click whose press and release both come in while a frame is being
/// drawn (a quick click, a touchpad tap on a busy machine) never shows as down. This hooks the windowing layer's
/// button callback in front of the library's own, which still runs for every event.
/// </summary>
public sealed class MouseButtonEvents : IDisposable
{
    private const string Anchor = "InitWindow";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const int Press = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonHandler(IntPtr window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetHandler(IntPtr window, IntPtr handler);

    private readonly IntPtr window;
    private readonly SetHandler set;
    // the delegate the native side calls must live as long as the hook does
    private readonly ButtonHandler own;
    private readonly IntPtr previousPointer;
    private readonly ButtonHandler? previous;
    private readonly int[] presses = new int[8];
    private bool disposed;

    private MouseButtonEvents(IntPtr window, SetHandler set)
    {
        this.window = window;
        this.set = set;
        own = OnButton;
        previousPointer = set(window, Marshal.GetFunctionPointerForDelegate(own));
        if (previousPointer != IntPtr.Zero)
            previous = Marshal.GetDelegateForFunctionPointer<ButtonHandler>(previousPointer);
    }

    /// <summary>Hooks the window's button events, or returns null and says why (another build of the drawing library).</summary>
    public static MouseButtonEvents? TryInstall(IntPtr window, out string? why)
    {
        why = null;
        if (window == IntPtr.Zero || !OperatingSystem.IsLinux())
        {
            why = "no window handle on this system";
            return null;
        }
        var path = ElfSymbols.LoadedLibrary("libraylib");
        if (path == null || !NativeLibrary.TryLoad(path, out var library))
        {
            why = "the drawing library's file was not found";
            return null;
        }
        try
        {
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), new[] { Anchor, SetCallback });
            if (!symbols.TryGetValue(Anchor, out var anchorValue) || !symbols.TryGetValue(SetCallback, out var setValue) ||
                !NativeLibrary.TryGetExport(library, Anchor, out var anchorAddress))
            {
                why = "the drawing library does not name its windowing functions";
                return null;
            }
            // every function of the file moved by the same load offset as the exported anchor
            var address = (IntPtr)((long)anchorAddress - (long)anchorValue + (long)setValue);
            return new MouseButtonEvents(window, Marshal.GetDelegateForFunctionPointer<SetHandler>(address));
        }
        catch (IOException e)
        {
            why = e.Message;
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    /// <summary>Presses of the button (0 left, 1 right) since the last call, which starts the count again.</summary>
    public int TakePresses(int button)
    {
        if (button < 0 || button >= presses.Length)
            return 0;
        var n = presses[button];
        presses[button] = 0;
        return n;
    }

    private void OnButton(IntPtr handle, int button, int action, int mods)
    {
        // nothing may escape into native code
        try
        {
            if (action == Press && button >= 0 && button < presses.Length)
                presses[button]++;
            previous?.Invoke(handle, button, action, mods);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("warning: mouse button event: " + e.Message);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        set(window, previousPointer);
    }
}
