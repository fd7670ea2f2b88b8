namespace FiveDays.Game.Enemies;

/// <summary>
/// A development aid on an enemy's door probe: while the debug lines are on, each physics step it draws the probe's
/// straight-ahead ray in green and traces when that ray meets something. Nothing depends on it, and with the debug
/// lines off it does nothing at all.
/// </summary>
public sealed class seeDoors : Component
{
    public const float RayLength = 3f;

    /// <summary>All in lower case, unlike every real door's tag, so whatever the ray meets is reported.</summary>
    public const string DoorTag = "innerdoorclosed";

    public const string SomethingAhead = "There is something in front of the object!";

    public static readonly Color RayColor = new(0f, 1f, 0f);

    public Transform myTransform = null!;

    // read by no code
    public float seeRange;

    public override void FixedUpdate()
    {
        var draw = World.DebugDraw;
        if (!draw.Enabled)
            return;
        var forward = myTransform.Forward;
        draw.DrawRay(Transform.Position, forward * RayLength, RayColor);
        if (World.Physics.Raycast(myTransform.Position, forward, out var hit, RayLength) && hit.GameObject.Tag != DoorTag)
            World.Log.Trace(SomethingAhead);
    }
}
