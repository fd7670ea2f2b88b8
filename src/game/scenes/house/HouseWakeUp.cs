namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The wake-up: a view that lies in the bed, sits up, swings round and stands where the player's own view
/// takes over. Three versions, one per kind of morning; each lasts the 11 s the day cycle waits.
/// </summary>
public static class HouseWakeUp
{
    public const string Holder = "PlayerInBedAnim";
    public const string View = "PlayerInBed";
    public const float Seconds = 11f;

    /// <returns>The clip holder and the bed view it moves.</returns>
    public static (GameObject Holder, GameObject View) Build(World world, Vector3 bed, Vector3 pillow, PlayerRig rig)
    {
        var holder = world.CreateObject(Holder);
        var view = world.CreateObject(View, holder.Transform);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 35f;
        // over the player's own view while both are on
        camera.Priority = 10;

        var stand = rig.EyePosition;
        var towardSpawn = new Vector3(stand.X - bed.X, 0f, stand.Z - bed.Z);
        if (towardSpawn.LengthSquared() < 1e-4f)
            towardSpawn = new Vector3(0f, 0f, -1f);
        towardSpawn = Vector3.Normalize(towardSpawn);
        var lying = pillow;
        var sitting = bed + towardSpawn * 0.35f + new Vector3(0f, 1.2f, 0f);
        var edge = bed + towardSpawn * 0.55f + new Vector3(0f, 1.15f, 0f);
        var yaw = rig.Yaw;

        var clips = holder.AddComponent<Animation>();
        clips.AddClip(new AnimationClip("PlayerInBed", Seconds, WrapMode.ClampForever)
            .Position(View, (0f, lying), (3f, lying), (5.5f, sitting), (7.5f, edge), (10f, stand), (Seconds, stand))
            .Euler(View,
                (0f, new Vector3(85f, yaw + 30f, 0f)),
                (2.5f, new Vector3(80f, yaw + 20f, 4f)),
                (5.5f, new Vector3(10f, yaw + 10f, 0f)),
                (7.5f, new Vector3(-15f, yaw, 0f)),
                (10f, new Vector3(0f, yaw, 0f)),
                (Seconds, new Vector3(0f, yaw, 0f))));
        // a heavy morning: slow to rise, the room swimming
        clips.AddClip(new AnimationClip("PlayerInBed2", Seconds, WrapMode.ClampForever)
            .Position(View, (0f, lying), (4f, lying), (6.5f, sitting), (8.5f, edge), (10.5f, stand), (Seconds, stand))
            .Euler(View,
                (0f, new Vector3(85f, yaw + 30f, 0f)),
                (3f, new Vector3(75f, yaw + 25f, -8f)),
                (5f, new Vector3(40f, yaw + 15f, 7f)),
                (6.5f, new Vector3(8f, yaw + 10f, -5f)),
                (8.5f, new Vector3(-20f, yaw, 4f)),
                (10.5f, new Vector3(0f, yaw, 0f)),
                (Seconds, new Vector3(0f, yaw, 0f))));
        // a frightened morning: up at once, looking round the room before standing
        clips.AddClip(new AnimationClip("PlayerInBed3", Seconds, WrapMode.ClampForever)
            .Position(View, (0f, lying), (1.5f, lying), (3f, sitting), (8f, sitting), (9f, edge), (10.5f, stand), (Seconds, stand))
            .Euler(View,
                (0f, new Vector3(85f, yaw + 30f, 0f)),
                (1.5f, new Vector3(60f, yaw + 20f, 0f)),
                (3f, new Vector3(5f, yaw + 10f, 0f)),
                (4.5f, new Vector3(0f, yaw + 70f, 0f)),
                (6f, new Vector3(5f, yaw - 60f, 0f)),
                (7.5f, new Vector3(0f, yaw + 10f, 0f)),
                (9f, new Vector3(-15f, yaw, 0f)),
                (10.5f, new Vector3(0f, yaw, 0f)),
                (Seconds, new Vector3(0f, yaw, 0f))));

        view.Transform.LocalPosition = lying;
        view.Transform.LocalEulerAngles = new Vector3(85f, yaw + 30f, 0f);
        return (holder, view);
    }
}
