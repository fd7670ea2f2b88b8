namespace FiveDays.Game.Machinery;

/// <summary>Switches its object off <see cref="time"/> seconds after each switch-on.</summary>
public sealed class disablescript3 : Component
{
    public float time;

    public override void OnEnable() => StartCoroutine(off());

    private IEnumerator off()
    {
        yield return new WaitForSeconds(time);
        GameObject.SetActive(false);
    }
}
