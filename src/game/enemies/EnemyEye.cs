namespace FiveDays.Game.Enemies;

/// <summary>The old woman's eye, on "HagvorEyes": sets her brain's <c>seePlayer</c> each frame.</summary>
public sealed class EnemyEye : Component
{
    public int layerMask = 1024;
    public Transform myTransform;
    public Transform target;
    public Camera cam;
    public GameObject hagvor;
    public float seeRange;
    public GameObject playerCrouch;
}
