namespace FiveDays.Game.Machinery;

/// <summary>The attic volume: the target boards slide while the player is in it and stop when he leaves.</summary>
public sealed class SkjutplattorAnimTrigger : Component
{
    public GameObject gameController = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            gameController.GetComponent<PricktavlorVind>()!.plattorAnimStart();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            gameController.GetComponent<PricktavlorVind>()!.plattorAnimStop();
    }
}
