namespace FiveDays.Game.Machinery;

/// <summary>Destroys its own object 1.3 s after it starts.</summary>
public sealed class destroyInSeconds : Component
{
    public const float Seconds = 1.3f;

    public override void Start() => Destroy(GameObject, Seconds);
}
