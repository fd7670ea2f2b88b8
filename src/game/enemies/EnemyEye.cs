namespace FiveDays.Game.Enemies;

/// <summary>The old woman's eye: decides each frame whether she sees the player.</summary>
public class EnemyEye : Component
{
    public int layerMask = 1024;
    public Transform myTransform;
    public Transform target;
    public Camera cam;
    public GameObject hagvor;
    public float seeRange;
    public GameObject playerCrouch;
}
