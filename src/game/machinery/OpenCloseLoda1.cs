using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>A drawer whose tag is its state. A pulled-out drawer never blocks the player: his body passes through it.</summary>
public sealed class OpenCloseLoda1() : TagStateDoor(DoorMotions.Drawer)
{
    public GameObject player = null!;
    public AudioClip LodaUt = null!;
    public AudioClip LodaIn = null!;

    protected override void OnStart()
    {
        var own = DoorRules.Solid(GameObject);
        if (own != null)
            World.Physics.IgnoreCollision(player.Required<Collider>(), own, true);
    }

    protected override AudioClip MoveSound(bool opening) => opening ? LodaUt : LodaIn;
}
