namespace FiveDays.Game.Player;

/// <summary>The sprays left in the pepper spray, and the message shown for 3 s when it is empty.</summary>
public sealed class checkSprayCounter : Component
{
    public const float MessageSeconds = 3f;

    public float sprayCounter = 5f;
    public GameObject sprayEmptyText = null!;
    public bool textTimerOnOff;
    public float textTimer;

    public void checkingSpray()
    {
        textTimer = 0f;
        sprayEmptyText.SetActive(true);
        textTimerOnOff = true;
    }

    public override void Update()
    {
        if (HintCountdown.RunOut(ref textTimerOnOff, ref textTimer, MessageSeconds, Time.DeltaTime))
            sprayEmptyText.SetActive(false);
    }
}
