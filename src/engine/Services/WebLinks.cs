using FiveDays.Engine.Core;

namespace FiveDays.Engine.Services;

/// <summary>Opens web pages: only absolute http and https addresses; anything else, or no opener, gives a warning.</summary>
public sealed class WebLinks
{
    private readonly World world;

    public WebLinks(World world, IWebOpener? opener)
    {
        this.world = world;
        Opener = opener;
    }

    public IWebOpener? Opener { get; set; }

    /// <summary>True when the address was handed to the opener.</summary>
    public bool Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) ||
            !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) ||
            string.IsNullOrEmpty(uri.Host))
        {
            world.Log.Warning("web link refused: not an absolute http or https address");
            return false;
        }
        if (Opener == null)
        {
            world.Log.Warning("web link not opened: no opener on this system");
            return false;
        }
        try
        {
            Opener.Open(uri);
            return true;
        }
        catch (Exception e)
        {
            world.Log.Warning($"web link failed to open: {e.Message}");
            return false;
        }
    }
}
