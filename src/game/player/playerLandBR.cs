/*
 * Plays the board's landBRSound when the player enters, then switches its own object off, so later
 * entries stay silent until something reactivates it.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>A volume that plays the landing sound once.</summary>
public class playerLandBR : Component
{
    public GameObject soundHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        soundHolder.Required<soundEffects>().playerLandBRSound();
        GameObject.SetActive(false);
    }
}
