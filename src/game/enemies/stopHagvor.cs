using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// By the planks nailed over the attic's gap: the first time the old woman comes here she knocks them down, one
/// clatter a plank; then the volume is gone for the game. Only the volume and this component go: the object
/// stays as the holder of the clatter, which would be cut off with it.
/// </summary>
public sealed class stopHagvor : Component
{
    public const string FallenPlankTag = "plankawalk";

    public GameObject planka1 = null!;
    public GameObject planka2 = null!;
    public GameObject planka3 = null!;
    public AudioClip taBortPlanka = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Hagvor))
            return;
        Fall(planka1);
        Fall(planka2);
        Fall(planka3);
        GameObject.Required<Collider>().Enabled = false;
        Destroy(this);
    }

    // a plank the player has already taken away is not there to fall
    private void Fall(GameObject plank)
    {
        if (!plank.Exists() || !plank.ActiveInHierarchy)
            return;
        if (plank.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = false;
        plank.Tag = FallenPlankTag;
        GameObject.Required<AudioSource>().PlayOneShot(taBortPlanka);
    }
}
