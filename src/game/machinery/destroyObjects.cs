namespace FiveDays.Game.Machinery;

/// <summary>Destroys another object <see cref="timer"/> seconds after it starts.</summary>
public sealed class destroyObjects : Component
{
    public GameObject @object = null!;
    public float timer;

    public override void Start() => Destroy(@object, timer);
}
