namespace FiveDays.Game.Enemies;

/// <summary>The old man's eye: sets his brain's <c>seePlayer</c> each frame.</summary>
public sealed class EnemyEyeBrumlek : Component
{
    public int layerMask = 1024;
    public Transform myTransform;
    public Transform target;
    public Camera cam;
    public GameObject brumlek;
    public float seeRange;
    public GameObject playerCrouch;
}
