using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The freeze trap arms itself once it lies on a floor (its lamp turns green) and fires on the first player, old
/// woman or spider to touch it: steam, a hiss, the lamp red. Only the player is frozen. 3.5 s later it is tagged
/// "freezetrap" again, but it arms only on touching a floor again.
/// </summary>
public sealed class freezeTrap : Component
{
    public const string ReadyTag = "freezetrap";
    public const float RearmSeconds = 3.5f;

    public Template spawnObject = null!;
    public GameObject Hagvor = null!;
    public GameObject gameController = null!;
    public bool trapActivated;
    public GameObject steam = null!;
    public Texture red = null!;
    public Texture green = null!;
    [EmptyInScene("its own renderer, taken when the trap starts")]
    public MeshRenderer? rend;
    public AudioClip freezeSound = null!;
    public bool HagvorFreeze;

    public override void Start()
    {
        rend = GetComponent<MeshRenderer>();
        Lamp(red);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag is Tags.Golv or Tags.Grus)
        {
            trapActivated = true;
            Lamp(green);
        }
        if (Hagvor.Required<EnemyAIHagvor>().playerGetCaught || !trapActivated)
            return;
        switch (tag)
        {
            case Tags.Hagvor:
                Fire(kinematic: false);
                break;
            case Tags.Player:
                Fire(kinematic: true);
                gameController.Required<PlayerFreeze>().playerFreezeStuck();
                NoiseMarker.Place(World, spawnObject, Transform.Position, Transform.Rotation);
                break;
            case Tags.Spider:
                Fire(kinematic: true);
                NoiseMarker.Place(World, spawnObject, Transform.Position, Transform.Rotation);
                break;
        }
    }

    private void Fire(bool kinematic)
    {
        GameObject.Tag = Tags.Untagged;
        trapActivated = false;
        if (kinematic)
            GameObject.Required<Rigidbody>().IsKinematic = true;
        Steam(true);
        Lamp(red);
        GameObject.Required<AudioSource>().PlayOneShot(freezeSound);
        StartCoroutine(rearm());
    }

    private IEnumerator rearm()
    {
        yield return new WaitForSeconds(RearmSeconds);
        Steam(false);
        GameObject.Tag = ReadyTag;
    }

    private void Steam(bool on)
    {
        steam.Required<ParticleEmitter>().Emitting = on;
    }

    private void Lamp(Texture texture)
    {
        if (rend?.Material is not { } material)
            return;
        // set through the renderer, so the host sees the change
        var lamp = material.Copy();
        lamp.MainTexture = texture;
        rend.Material = lamp;
    }
}
