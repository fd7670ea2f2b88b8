namespace FiveDays.Game.Machinery;

/// <summary>Destroys <see cref="Parent"/> 20 s after it starts.</summary>
public sealed class triggerDestroy : Component
{
    public const float Seconds = 20.0f;

    public GameObject Parent = null!;

    public override void Start() => Destroy(Parent, Seconds);
}
