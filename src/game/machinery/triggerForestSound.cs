namespace FiveDays.Game.Machinery;

/// <summary>Each entry switches the forest sound on and, 30 s after that entry, off again.</summary>
public sealed class triggerForestSound : Component
{
    public GameObject soundHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        soundHolder.SetActive(true);
        StartCoroutine(SwitchOffLater());
    }

    private IEnumerator SwitchOffLater()
    {
        yield return new WaitForSeconds(30f);
        soundHolder.SetActive(false);
    }
}
