namespace FiveDays.Game.Machinery;

/// <summary>A drawer whose tag is its state. A pulled-out drawer never blocks the player: his body passes through it.</summary>
public sealed class OpenCloseLoda1() : TagStateDoor(DoorMotions.Drawer)
{
    public GameObject player = null!;
    public AudioClip LodaUt = null!;
    public AudioClip LodaIn = null!;

    protected override void OnStart()
    {
        var body = player.GetComponent<Collider>();
        var own = DoorRules.Solid(GameObject);
        if (body != null && own != null)
            World.Physics.IgnoreCollision(body, own, true);
    }

    protected override AudioClip MoveSound(bool opening) => opening ? LodaUt : LodaIn;
}
