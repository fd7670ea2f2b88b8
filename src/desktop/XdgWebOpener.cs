using System.Diagnostics;
using FiveDays.Engine.Services;

namespace FiveDays.Desktop;

/// <summary>
/// Hands a web address to the desktop's browser. The address travels as one argument to xdg-open, never through a
/// shell, so nothing in it can become a command.
/// </summary>
public sealed class XdgWebOpener : IWebOpener
{
    public void Open(Uri address)
    {
        if (address == null || !address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException("only absolute http and https addresses are opened");
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
