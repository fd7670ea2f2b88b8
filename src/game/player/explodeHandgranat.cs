namespace FiveDays.Game.Player;

/// <summary>On each thrown grenade: after its fuse the grenade vanishes in its blast and leaves a noise both hear.</summary>
public sealed class explodeHandgranat : Component
{
    /// <summary>How long a spent grenade copy is left to its blast before it is removed.</summary>
    public const float SpentSeconds = 4f;

    public GameObject explosion = null!;
    public GameObject parent = null!;
    public Template hagvorHearSound = null!;
    public float time;

    public override void Start() => StartCoroutine(Fuse());

    private IEnumerator Fuse()
    {
        yield return new WaitForSeconds(time);
        explodeNow();
    }

    public void explodeNow()
    {
        explosion.SetActive(true);
        Explosions.HideDrawn(parent);
        Instantiate(hagvorHearSound, parent.Transform.Position, parent.Transform.Rotation);
        // the spent copy would otherwise lie about for the rest of the game
        Destroy(GameObject, SpentSeconds);
    }
}
