namespace FiveDays.Game.Machinery;

/// <summary>As <see cref="CombineMesh"/>, without a collider.</summary>
public sealed class CombineMesh2 : Component
{
    public override void Start() => MeshJoin.Join(this);
}
