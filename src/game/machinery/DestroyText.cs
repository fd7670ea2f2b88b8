namespace FiveDays.Game.Machinery;

/// <summary>Destroys its own object 3 s after it starts.</summary>
public sealed class DestroyText : Component
{
    public const float Seconds = 3.0f;

    public override void Start() => Destroy(GameObject, Seconds);
}
