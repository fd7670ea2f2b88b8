namespace FiveDays.Game.Player;

/// <summary>The caught-under-bed sound, one per bed.</summary>
public class soundEffectsBeds : Component
{
    public AudioClip PCaught = null!;

    public void playerCaught() =>
        World.Audio.PlayClipAtPoint(PCaught, Transform.Position);
}
