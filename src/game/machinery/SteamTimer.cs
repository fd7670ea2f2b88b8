/*
 * Sums frame time from each enabling and deactivates its own object at 30 s, so more steam needs
 * that object activated again.
 */
namespace FiveDays.Game.Machinery;

/// <summary>The sauna steam lives 30 s after each switch-on.</summary>
public sealed class SteamTimer : Component
{
    public float steamTimer;
    public bool reset;

    public override void OnEnable() => steamTimer = 0f;

    public override void Update()
    {
        steamTimer += Time.DeltaTime;
        if (steamTimer < 30f)
            return;
        steamTimer = 0f;
        GameObject.SetActive(false);
    }
}
