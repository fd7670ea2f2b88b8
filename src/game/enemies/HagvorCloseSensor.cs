using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>Wakes the old woman's body collider and eye the first time the player comes close.</summary>
public sealed class HagvorCloseSensor : Component
{
    public GameObject hagvor = null!;
    public GameObject hagvorEye = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        var body = hagvor.GetComponent<Collider>();
        if (body != null)
            body.Enabled = true;
        var eye = hagvorEye.GetComponent<EnemyEye>();
        if (eye != null)
            eye.Enabled = true;
        GameObject.SetActive(false);
    }
}
