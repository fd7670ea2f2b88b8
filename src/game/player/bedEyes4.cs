namespace FiveDays.Game.Player;

/// <summary>An under-bed view; turns toward the enemy that pulls the player out.</summary>
public sealed class bedEyes4 : Component
{
    public bool lookAtHagvor;
    public bool lookAtBrumlek;
    public Transform hagvor;
    public Transform brumlek;
    public float speed;
    public GameObject playerStop;
    public Component playerStopscript;

    public void faceHagvorBed() { }
    public void faceBrumlekBed() { }
}
