namespace FiveDays.Game.Player;

/// <summary>The caught-under-bed sound, one per bed.</summary>
public class soundEffectsBeds : Component
{
    public AudioClip PCaught;

    public void playerCaught()
    {
        if (PCaught != null)
            World.Audio.PlayClipAtPoint(PCaught, Transform.Position);
    }
}
