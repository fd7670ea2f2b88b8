namespace FiveDays.Game.Machinery;

/// <summary>Makes the backyard clock usable again 2 s after it was used.</summary>
public sealed class disableClockSound : Component
{
    public GameObject clock = null!;

    public override void OnEnable() => StartCoroutine(Rearm());

    private IEnumerator Rearm()
    {
        yield return new WaitForSeconds(2f);
        clock.Tag = "backyardclock";
        GameObject.SetActive(false);
    }
}
