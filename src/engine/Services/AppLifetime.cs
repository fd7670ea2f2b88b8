using FiveDays.Engine.Core;

namespace FiveDays.Engine.Services;

/// <summary>Quitting: the settings are flushed first, then the host is told to close.</summary>
public sealed class AppLifetime
{
    private readonly World world;

    public AppLifetime(World world) => this.world = world;

    public bool QuitRequested { get; private set; }

    /// <summary>Called by the host once settings are flushed.</summary>
    public event Action? Quitting;

    public void Quit()
    {
        world.FlushSettings();
        QuitRequested = true;
        Quitting?.Invoke();
    }
}
