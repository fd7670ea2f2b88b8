using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// The taser on its aiming ray "TaserRay_MainCamera": a press fires the loaded dart as a physical body, once the aim
/// ray meets something within 100 m (a press at open sky waits until it does).
/// </summary>
public sealed class ShootArrow : Component
{
    public const float AimRange = 100f;
    public const float Speed = 40f;

    /// <summary>How far ahead of the eyes the dart sets off.</summary>
    public const float Lead = 2f;

    /// <summary>How far in front of a wall closer than the lead the dart is put instead.</summary>
    public const float WallClearance = 0.12f;

    public GameObject SeeRay = null!;
    public Template arrow = null!;
    public GameObject bulletSpawn = null!;
    public bool shooting;
    public GameObject shootButton = null!;
    public GameObject pickUpHolder = null!;
    public GameObject Arrow = null!;
    public GameObject soundHolder = null!;
    public float velocity;

    private const int Everything = ~(1 << GameLayers.IgnoreRaycast);

    public override void Update()
    {
        var aim = SeeRay.Transform;
        // the player's own body must neither take the aim nor stop the dart
        if (!World.Physics.Raycast(aim.Position, aim.Forward, out _, AimRange, Everything, aim.Root) || !shooting)
            return;
        shooting = false;
        shootButton.SetActive(false);
        Arrow.SetActive(false);
        pickUpHolder.GetComponent<PickUp>()!.havetaserGunArrow = false;

        var spawn = bulletSpawn.Transform;
        var forward = spawn.Forward;
        var dart = Instantiate(arrow, spawn.Position, spawn.Rotation);
        dart.Transform.Position = Start(forward, aim.Root);
        foreach (var mine in aim.Root.GameObject.GetComponentsInChildren<Collider>())
            foreach (var part in dart.GetComponentsInChildren<Collider>(true))
                World.Physics.IgnoreCollision(part, mine);
        dart.GetComponent<Rigidbody>()!.Velocity = forward * Speed;
        soundHolder.Required<soundEffects>().CrossbowShoot();
    }

    /// <summary>Where the dart sets off: the lead ahead, or this side of a wall or body that stands closer.</summary>
    private Vector3 Start(Vector3 forward, Transform player)
    {
        var from = Transform.Position;
        if (World.Physics.Raycast(from, forward, out var hit, Lead + WallClearance, Everything, player))
            return from + forward * MathF.Max(0f, hit.Distance - WallClearance);
        return from + forward * Lead;
    }
}
