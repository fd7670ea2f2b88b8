/*
 * Turns the player's steps on and off the plate into the door's plattaTryck flag, with enter and
 * exit sharing Step. Once ironKlumpOnPlace is true, Update takes over and holds the flag true, and
 * Step ignores the player.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The pressure plate: the sliding door stands open while the player (or the iron weight) is on it.</summary>
public sealed class tryckplatta : Component
{
    public GameObject slideDoor = null!;
    public bool ironKlumpOnPlace;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public Texture? bildVit;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public Texture? bildGreen;
    public GameObject standOnPlatta = null!;
    public AudioClip tryckplattaLjud = null!;
    public GameObject soundHolder = null!;

    private doorSlide? Door => slideDoor.GetComponent<doorSlide>();

    public override void Update()
    {
        // Set again each frame, so the door stays pressed with nobody on the plate.
        if (ironKlumpOnPlace && Door is { } door)
            door.plattaTryck = true;
    }

    public override void OnTriggerEnter(Collider other) => Step(other, true);

    public override void OnTriggerExit(Collider other) => Step(other, false);

    private void Step(Collider other, bool on)
    {
        // With the weight in place, a player walking off must not write false to plattaTryck.
        if (!other.GameObject.CompareTag(Tags.Player) || ironKlumpOnPlace)
            return;
        if (Door is { } door)
            door.plattaTryck = on;
        standOnPlatta.Required<haveObjects>().playerStandOnPlatta = on;
        if (on)
            World.Audio.PlayClipAtPoint(tryckplattaLjud, Transform.Position);
        // Runs for both directions, while the plate's own clip sounds only on stepping on.
        soundHolder.Required<doorSlide>().StartSound();
    }
}
