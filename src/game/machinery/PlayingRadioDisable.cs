namespace FiveDays.Game.Machinery;

/// <summary>Switches its object off <see cref="time"/> seconds after each switch-on, so a sound played on switch-on can play again.</summary>
public sealed class PlayingRadioDisable : Component
{
    public float time;

    public override void OnEnable() => StartCoroutine(off());

    private IEnumerator off()
    {
        yield return new WaitForSeconds(time);
        GameObject.SetActive(false);
    }
}
