/*
 * Turns newly begun touches into rays from the main camera and calls MovePlatta on the tile a ray
 * hits first.
 */
namespace FiveDays.Game.Machinery;

/// <summary>The tile puzzle's hand: a touch that has just begun on a tile moves that tile.</summary>
public sealed class movePlatta : Component
{
    public const string TileTag = "platta";
    public const float Reach = 8f;

    public override void Update()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            // Began lasts one frame, so a finger held on a tile moves it once; with no main camera
            // the touch is dropped.
            if (touch.Phase != TouchPhase.Began || Camera.Main(World) is not { } view)
                continue;
            var ray = view.ScreenPointToRay(touch.Position);
            if (!World.Physics.Raycast(ray.Origin, ray.Direction, out var hit, Reach) || !hit.GameObject.CompareTag(TileTag))
                continue;
            World.Log.Trace("Moving platta");
            hit.GameObject.GetComponent<plattaflyttas>()?.MovePlatta();
        }
    }
}
