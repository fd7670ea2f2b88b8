using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow.Car;

/// <summary>The loose bumper: brushed by the player, it drops off the car and is gone half a minute later.</summary>
public sealed class carbumberTrigger : Component
{
    public const float LyingSeconds = 30f;

    private bool fallen;

    public override void OnTriggerEnter(Collider other)
    {
        if (!PlayerInVolume.IsPlayer(other) || fallen)
            return;
        fallen = true;
        this.Required<Rigidbody>().IsKinematic = false;
        Transform.SetParent(null, true);
        Destroy(GameObject, LyingSeconds);
    }
}
