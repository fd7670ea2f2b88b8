namespace FiveDays.Engine.Services;

/// <summary>Hands an address to the desktop's browser as one argument, never through a shell.</summary>
public interface IWebOpener
{
    void Open(Uri address);
}
