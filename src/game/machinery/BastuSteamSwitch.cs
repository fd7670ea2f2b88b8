namespace FiveDays.Game.Machinery;

/// <summary>A doorway volume of the sauna: the player stepping into it switches the steam on, or off.</summary>
public abstract class BastuSteamSwitch : Component
{
    public GameObject bastuSteam = null!;

    protected abstract bool SteamOn { get; }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            bastuSteam.SetActive(SteamOn);
    }
}
