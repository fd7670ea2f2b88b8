using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The eye design both old people share: each frame it picks the squared sight range from the difficulty,
/// crouching and hiding, tests the view of its camera and a line of sight, and writes the brain's <c>seePlayer</c>.
/// It never clears the flag for distance alone: only a blocked line or leaving the view does.
/// </summary>
public abstract class EnemySight : Component
{
    public int layerMask = 1 << GameLayers.EyeIgnored;
    public Transform myTransform = null!;
    public Transform target = null!;
    public Camera cam = null!;
    public float seeRange;
    public GameObject playerCrouch = null!;

    protected abstract EnemyAI Brain { get; }

    public override void Start()
    {
        cam = GameObject.Required<Camera>();
        layerMask = ~layerMask;
        seeRange = World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Hard ? 250f : 200f;
    }

    public override void Update()
    {
        var brain = Brain;
        if (brain.IsHidden)
        {
            brain.seePlayer = false;
            return;
        }
        var view = ViewportPoint(cam, target.Position);
        var squared = Vector3.DistanceSquared(target.Position, myTransform.Position);
        seeRange = SightRange(World.Settings.GetInt(SettingKeys.DiffData), Crouching, brain.playerHiding);
        if (!World.Physics.Linecast(myTransform.Position, target.Position, out var hit, layerMask))
            return;
        if (hit.GameObject.Name != target.GameObject.Name)
        {
            brain.seePlayer = false;
            return;
        }
        if (!(squared < seeRange))
            return;
        if (view.X > 0f && view.X < 1f && view.Y > 0f && view.Y < 1f && view.Z > 0f)
        {
            if (!brain.playerInHole)
                brain.seePlayer = true;
        }
        else
            brain.seePlayer = false;
    }

    private bool Crouching => playerCrouch.Required<playerCrawl>().PlayerHukarSig;

    /// <summary>The squared sight range: hard and extreme see farthest, easy, practice and any other code least.</summary>
    public static float SightRange(int difficulty, bool crouching, bool hiding)
    {
        var both = crouching && hiding;
        var either = crouching || hiding;
        return difficulty switch
        {
            Difficulty.Hard or Difficulty.Extreme => both ? 400f : either ? 600f : 800f,
            Difficulty.Normal => both ? 300f : either ? 500f : 700f,
            _ => both ? 100f : either ? 150f : 200f,
        };
    }

    /// <summary>
    /// Where a point lies in a camera's view: x and y from 0 to 1 across it, z the depth in front.
    /// </summary>
    public static Vector3 ViewportPoint(Camera camera, Vector3 world)
    {
        var t = camera.Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        var depth = -local.Z;
        var fov = camera.FieldOfView * MathF.PI / 180f;
        var halfHeight = MathF.Tan(fov * 0.5f);
        var halfWidth = halfHeight * (camera.Aspect > 0f ? camera.Aspect : 16f / 9f);
        if (MathF.Abs(depth) < 1e-6f)
            return new Vector3(0.5f, 0.5f, depth);
        var x = 0.5f + 0.5f * local.X / (depth * halfWidth);
        var y = 0.5f + 0.5f * local.Y / (depth * halfHeight);
        return new Vector3(x, y, depth);
    }
}
