namespace FiveDays.Game.Enemies;

/// <summary>A small spider's longer feeler: tells whether a wall is ahead. Nothing reads it.</summary>
public sealed class spiderRay : Component
{
    public const string WallTag = "walls";
    private const int EveryLayerButIgnored = ~(1 << Common.GameLayers.IgnoreRaycast);

    public GameObject Parent = null!;
    public GameObject checkWalls = null!;
    public bool seWall;

    public override void FixedUpdate()
    {
        var t = checkWalls.Transform;
        if (World.Physics.Raycast(t.Position, t.Forward, out var hit, 0.7f, EveryLayerButIgnored))
            seWall = hit.GameObject.CompareTag(WallTag);
    }
}
