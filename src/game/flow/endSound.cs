namespace FiveDays.Game.Flow;

/// <summary>Clears the fog when its scene starts; <see cref="startEndSound"/> is bound to an event in the scene.</summary>
public class endSound : Component
{
    public AudioClip playerEnd = null!;

    public override void Start() => World.Render.FogEnabled = false;

    public virtual void startEndSound() => World.Audio.PlayClipAtPoint(playerEnd, Transform.Position);
}
