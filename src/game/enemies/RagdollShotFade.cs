namespace FiveDays.Game.Enemies;

/// <summary>On the old woman's ragdoll after a shot or a blast: the long countdown follows.</summary>
public sealed class RagdollShotFade : HagvorRagdollFadeBase
{
    protected override bool ShotCountdown => true;
}
