namespace FiveDays.Engine.Services;

/// <summary>The advertising service. The application key is a setting and is never logged or shown.</summary>
public interface IAdsService
{
    bool Initialized { get; }
    void Initialize(string applicationKey);
    void SetConsent(bool accepted);
    string AdvertisingId { get; }
    void LoadInterstitial();
    bool IsInterstitialReady { get; }
    void ShowInterstitial();
    void OnPause(bool paused);
}
