using FiveDays.Engine.Core;

namespace FiveDays.Engine.Services;

/// <summary>
/// The stand-in advertising service: no network. A loaded interstitial becomes ready a short while
/// (in unscaled time) after the load; showing one only counts it.
/// </summary>
public sealed class LocalAdsService : IAdsService
{
    public const float ReadyDelaySeconds = 2f;

    private readonly World world;
    private double? loadedAt;

    public LocalAdsService(World world) => this.world = world;

    public bool Initialized { get; private set; }
    public string AdvertisingId { get; } = "local-" + Guid.NewGuid().ToString("N")[..12];
    public int Shown { get; private set; }
    public int LoadRequests { get; private set; }
    public bool? Consent { get; private set; }
    public bool Paused { get; private set; }

    public bool IsInterstitialReady =>
        loadedAt.HasValue && world.Time.UnscaledTimeAsDouble - loadedAt.Value >= ReadyDelaySeconds;

    public void Initialize(string applicationKey)
    {
        // the key is accepted but never echoed anywhere
        Initialized = !string.IsNullOrEmpty(applicationKey);
        world.Log.Trace(Initialized ? "ads: initialised" : "ads: no application key set");
    }

    public void SetConsent(bool accepted) => Consent = accepted;

    public void LoadInterstitial()
    {
        LoadRequests++;
        loadedAt ??= world.Time.UnscaledTimeAsDouble;
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
            return;
        Shown++;
        loadedAt = null;
    }

    public void OnPause(bool paused) => Paused = paused;
}
