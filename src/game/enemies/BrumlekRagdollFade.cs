namespace FiveDays.Game.Enemies;

/// <summary>On the old man's ragdoll after a dart or the spikes: the short countdown follows.</summary>
public sealed class BrumlekRagdollFade : BrumlekRagdollFadeBase
{
    protected override bool ShotCountdown => false;
}
