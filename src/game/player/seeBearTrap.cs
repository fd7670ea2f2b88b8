/*
 * Casts a ray 5 units long from SeeRay each frame and turns what it meets into the state of the
 * freeing button. With a sprung trap in view, the bar fills while destroyTrap is set from outside,
 * and at 1 Free removes the trap and restores movement and buttons. Setting playerTaken stops all
 * of this.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// The bear-trap sight ray: while the player looks at a sprung trap it shows the hold-to-free button; holding
/// it fills the bar (in 2 s, about 1.1 s in the baby's zone) and a full bar frees him.
/// </summary>
public sealed class seeBearTrap : Component
{
    public int layerMask = 512;
    public GameObject SeeRay = null!;
    public Image button = null!;
    public Image removeBar = null!;
    public bool destroyTrap;
    public bool playerTaken;
    public GameObject gameController = null!;
    public GameObject baby = null!;
    public GameObject player = null!;
    public GameObject joystick = null!;
    public GameObject crawlButton = null!;
    public GameObject allBedButtons = null!;
    public AudioClip removeBeartrapSound = null!;
    public AudioClip removeBeartrapOrganicSound = null!;

    /// <summary>
    /// Overwrites whatever mask the field held before, so a value set on the component earlier has
    /// no effect.
    /// </summary>
    public override void Start() => layerMask = GameLayers.FuelAndTrapMask;

    public override void Update()
    {
        if (playerTaken)
            return;
        var hitSomething = World.Physics.Raycast(SeeRay.Transform.Position, SeeRay.Transform.Forward, out var hit, 5f, layerMask);
        var remover = button.Required<removeBeartrap>();
        if (hitSomething && hit.GameObject.CompareTag(Tags.BearTrapActivated))
        {
            button.Enabled = true;
            remover.seeTrap = true;
            if (destroyTrap)
            {
                var rate = baby.Required<EnemyAIBaby>().playerwithBaby ? 0.9f : 0.5f;
                // Scaled by frame time, so the hold lasts equally long at any frame rate: at 0.5,
                // a frame of 0.02 s adds 0.01.
                removeBar.FillAmount = MathF.Min(1f, removeBar.FillAmount + Time.DeltaTime * rate);
            }
            // The exact comparison works because the fill is capped at 1 above.
            if (removeBar.FillAmount == 1f)
                Free(hit.GameObject, remover);
        }
        else if (!hitSomething || hit.GameObject.CompareTag(Tags.Golv))
        {
            // Reached on floor or on no hit at all; a hit with any other tag enters neither branch
            // and leaves button and flags as they were.
            remover.seeTrap = false;
            button.Enabled = false;
            destroyTrap = false;
        }
    }

    private void Free(GameObject trap, removeBeartrap remover)
    {
        removeBar.FillAmount = 0f;
        Destroy(trap);
        var body = player.Required<FPSControllerNEW>();
        // These speeds, and the height below, are the same standing values that
        // playerCrawl.standUp writes.
        body.forwardSpeed = 6f;
        body.backwardSpeed = 5f;
        body.sidestepSpeed = 6f;
        joystick.SetActive(true);
        crawlButton.SetActive(true);
        allBedButtons.SetActive(true);
        remover.seeTrap = false;
        player.Required<CharacterController>().Height = 2.4f;
        button.Enabled = false;
        destroyTrap = false;
        gameController.Required<playerInBeartrap>().playerIsStuck = false;
        var sound = World.Settings.GetInt(SettingKeys.NightMareOnOff) != 0 ? removeBeartrapOrganicSound : removeBeartrapSound;
        GameObject.Required<AudioSource>().PlayOneShot(sound);
    }
}
