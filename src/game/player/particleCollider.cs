namespace FiveDays.Game.Player;

/// <summary>On the spray cloud: a trace line when a particle of it hits a vase.</summary>
public sealed class particleCollider : Component
{
    public const string VaseTag = "vas";

    public override void OnParticleCollision(GameObject other)
    {
        if (other.CompareTag(VaseTag))
            World.Log.Trace("Hit Hagvor");
    }
}
