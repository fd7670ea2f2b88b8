/*
 * Hides the get-closer text once HintCountdown.RunOut returns true; the countdown's state lives in
 * the two timer fields, which are passed by reference.
 */
namespace FiveDays.Game.Player;

/// <summary>The remote's own 3 s timer for its get-closer text.</summary>
public sealed class remoteTextScript : Component
{
    public const float HintSeconds = 3.0f;

    public GameObject needToGetCloserText = null!;
    public bool textTimerOnOff;
    public float textTimer;

    public override void Update()
    {
        if (HintCountdown.RunOut(ref textTimerOnOff, ref textTimer, HintSeconds, Time.DeltaTime))
            needToGetCloserText.SetActive(false);
    }
}
