using System.Globalization;

namespace FiveDays.Game.Frontend;

/// <summary>Starts the advertising service and tells it when the application pauses and resumes.</summary>
public class MyAppStart : Component
{
    /// <summary>The built-in application key: a placeholder, not a secret. A stored "adsAppKey" replaces it.</summary>
    public const string appKey = "00000000";

    /// <summary>The stored setting that overrides <see cref="appKey"/>: the key's eight hex digits as one 32-bit integer.</summary>
    public const string AppKeySetting = "adsAppKey";

    public override void Start()
    {
        // the id is asked for as the service expects, but not used
        _ = World.Ads.AdvertisingId;
        World.Ads.Initialize(ApplicationKey(World.Settings));
    }

    public override void OnApplicationPause(bool paused)
    {
        World.Log.Trace(paused ? "application paused" : "application resumed");
        World.Ads.OnPause(paused);
    }

    public static string ApplicationKey(ISettingsStore settings) =>
        settings.HasKey(AppKeySetting)
            ? unchecked((uint)settings.GetInt(AppKeySetting)).ToString("x8", CultureInfo.InvariantCulture)
            : appKey;
}
