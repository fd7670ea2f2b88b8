using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// What every noise object does alike: the heard-an-object flags it writes on a brain, the marker it places, the
/// enemy mode that mutes a brain, and what becomes of a fallen prop.
/// </summary>
public static class NoiseRules
{
    /// <summary>Writes the first <paramref name="flags"/> heard-an-object flags, in their fixed order.</summary>
    public static void Hear(EnemyAI brain, int flags)
    {
        brain.hagvorHearObject = true;
        if (flags >= 2)
            brain.startTimerSearch = false;
        if (flags >= 3)
            brain.HagvorSearching = false;
        if (flags >= 4)
            brain.resetSafeTimer = false;
        if (flags >= 5)
            brain.timerSearch = 0f;
    }

    public static EnemyAI Brain(GameObject root) => root.Required<EnemyAI>();

    /// <summary>Only the old man plays: her flags are left alone (read at the noise itself).</summary>
    public static bool HerMuted(World world) => world.Settings.GetInt(SettingKeys.EnemyMode) == EnemyMode.OnlyBrumlek;

    /// <summary>Only the old woman plays: his flags are left alone.</summary>
    public static bool HisMuted(World world) => world.Settings.GetInt(SettingKeys.EnemyMode) == EnemyMode.OnlyHagvor;

    /// <summary>Her marker at the noise object's own place.</summary>
    public static void MarkForHer(Component noise, Template marker) =>
        NoiseMarker.Place(noise.World, marker, noise.Transform.Position, noise.Transform.Rotation);

    /// <summary>His marker at the noise object's own place.</summary>
    public static void MarkForHim(Component noise, Template marker) =>
        NoiseMarker.Place(noise.World, marker, noise.Transform.Position, noise.Transform.Rotation, ObjectNames.NoiseMarkerBrumlek);

    public static void Play(Component on, AudioClip? clip)
    {
        if (clip != null)
            on.GameObject.Required<AudioSource>().PlayOneShot(clip);
    }

    /// <summary>The prop lies still where it fell: its colliders off and its body kinematic, so nobody trips on it.</summary>
    public static void Freeze(GameObject prop)
    {
        if (!prop.Exists())
            return;
        foreach (var c in prop.GetComponents<Collider>())
            c.Enabled = false;
        if (prop.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
    }

    /// <summary>The mark by which the furniture reset finds a knocked-over prop and puts it back.</summary>
    public static void MarkFallen(GameObject prop)
    {
        if (prop.Exists())
            prop.Name += ObjectNames.CloneSuffix;
    }

    /// <summary>
    /// Lets a standing prop go: its body stops being kinematic. A prop that stands on the floor has no body until
    /// then, so that it stays in the old people's way like any other furniture; it gets one here. Nothing here pushes
    /// a body that a walker runs into, so the prop gets a shove at its top that topples it away from whoever knocked
    /// it; the props stand by walls and in corners, so it goes the first way (turning from straight away toward the
    /// sides) in which it has room to fall.
    /// </summary>
    public static void Release(GameObject prop, Collider? by)
    {
        var body = Loosen(prop);
        var toward = Across(prop, by);
        if (body == null || toward == Vector3.Zero)
            return;
        var bottom = prop.Transform.Position;
        var top = bottom;
        foreach (var c in prop.GetComponents<Collider>())
            if (!c.IsTrigger)
                top.Y = MathF.Max(top.Y, c.WorldBounds.Max.Y);
        var height = top.Y - bottom.Y;
        var middle = bottom + new Vector3(0f, height / 2f, 0f);
        var fall = -toward;
        foreach (var degrees in FallTurns)
        {
            var way = Vector3.Transform(-toward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
            if (!prop.World.Physics.Raycast(middle, way, height))
            {
                fall = way;
                break;
            }
        }
        body.AddForceAtPosition(fall * ShoveSpeed * body.Mass, top, ForceMode.Impulse);
    }

    private static readonly float[] FallTurns = [0f, 45f, -45f, 90f, -90f];

    /// <summary>
    /// Lets a small thing on a shelf or a table go, brushed off its edge toward whoever brushed past it (or straight
    /// down when nobody did).
    /// </summary>
    public static void Drop(GameObject prop, Collider? by)
    {
        var body = Loosen(prop);
        var toward = Across(prop, by);
        if (body != null && toward != Vector3.Zero)
            body.AddForce(toward * BrushSpeed * body.Mass, ForceMode.Impulse);
    }

    private static Rigidbody? Loosen(GameObject prop)
    {
        if (!prop.Exists())
            return null;
        var body = prop.GetComponent<Rigidbody>() ?? prop.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.WakeUp();
        return body;
    }

    /// <summary>The level direction from the prop to whoever set it off; zero when nobody did.</summary>
    private static Vector3 Across(GameObject prop, Collider? by)
    {
        if (by == null || !prop.Exists())
            return Vector3.Zero;
        var d = by.Transform.Position - prop.Transform.Position;
        d.Y = 0f;
        return d.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(d);
    }

    private const float BrushSpeed = 1.3f;
    private const float ShoveSpeed = 2f;
}
