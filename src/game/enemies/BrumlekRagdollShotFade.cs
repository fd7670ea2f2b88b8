namespace FiveDays.Game.Enemies;

/// <summary>On the old man's ragdoll after a shot or a blast: the long countdown follows.</summary>
public sealed class BrumlekRagdollShotFade : BrumlekRagdollFadeBase
{
    protected override bool ShotCountdown => true;
}
