using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>Slows the ghost girl's reaching clip to a tenth of its speed.</summary>
public sealed class animationSpeed : Component
{
    public GameObject pallidra = null!;

    public override void Start() => pallidra.Required<Animation>()["Attack"]!.Speed = 0.1f;
}
