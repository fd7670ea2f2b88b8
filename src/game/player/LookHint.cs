namespace FiveDays.Game.Player;

/// <summary>
/// The line that tells a player at the desktop how to look round with the mouse. It rides with the movement
/// controls, so it first shows when the wake-up hands them over and hides with them during a capture; it goes for
/// the rest of the game once the view has been turned, or once it has been up for <see cref="ReadSeconds"/> of play.
/// </summary>
public sealed class LookHint : Component
{
    public const float ReadSeconds = 12f;

    /// <summary>The look area whose turning shows the player has found the look.</summary>
    public TouchArea lookArea = null!;
    public float shownSeconds;

    public override void Update()
    {
        shownSeconds += Time.DeltaTime;
        var looked = lookArea.Horizontal != 0f || lookArea.Vertical != 0f;
        if (looked || shownSeconds >= ReadSeconds)
            GameObject.SetActive(false);
    }
}
