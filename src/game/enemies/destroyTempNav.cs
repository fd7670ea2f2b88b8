namespace FiveDays.Game.Enemies;

/// <summary>Destroys its own object 5 s after it starts: on a marker template, a marker lives 5 s.</summary>
public sealed class destroyTempNav : Component
{
    public const float LifeSeconds = 5f;

    public override void Start() => Destroy(GameObject, LifeSeconds);
}
