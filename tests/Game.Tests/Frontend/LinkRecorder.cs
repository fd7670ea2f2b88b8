using FiveDays.Engine.Services;

namespace FiveDays.Game.Tests.Frontend;

/// <summary>Stands in for the desktop's browser: keeps every address it was handed.</summary>
public sealed class LinkRecorder : IWebOpener
{
    public List<Uri> Opened { get; } = new();
    public void Open(Uri address) => Opened.Add(address);
}
