namespace FiveDays.Game.Enemies;

/// <summary>On the old woman's ragdoll after a dart or the spikes: the short countdown follows.</summary>
public sealed class RagdollFade : HagvorRagdollFadeBase
{
    protected override bool ShotCountdown => false;
}
