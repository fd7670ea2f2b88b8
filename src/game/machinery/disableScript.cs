namespace FiveDays.Game.Machinery;

/// <summary>Switches its object off 2 s after each switch-on.</summary>
public sealed class disableScript : Component
{
    public const float Seconds = 2.0f;

    public override void OnEnable() => StartCoroutine(off());

    private IEnumerator off()
    {
        yield return new WaitForSeconds(Seconds);
        GameObject.SetActive(false);
    }
}
