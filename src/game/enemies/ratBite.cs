/*
 * Sorts what touches the rat by tag and ends its rest by writing Waittimer into ratController. The
 * player also sets off the hurt clip, playerStuck and a noise object at the drop point; an arrow
 * or the old woman only brings the second sound.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A rat's teeth: the player touching it is bitten (and the noise carries); the old woman or a dart sends it off.</summary>
public sealed class ratBite : Component
{
    public GameObject playerAnim = null!;
    public Template noiseobject = null!;
    public GameObject gameController = null!;
    public GameObject ratController = null!;
    public Transform noiseDropPoint = null!;
    public AudioClip ratNoise = null!;
    public AudioClip ratNoise2 = null!;

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        var rat = ratController.Required<ratController>();
        if (tag == Tags.Player)
        {
            playerAnim.Required<Animation>().Play("playerHurt");
            gameController.Required<playerInBeartrap>().playerStuck();
            Instantiate(noiseobject, noiseDropPoint.Position, noiseDropPoint.Rotation);
            // ratController.Update ends a rest once Waittimer reaches waitingTimer, so 100 cuts
            // short a rest of up to 100 s; a running rat carries the value into its next rest.
            rat.Waittimer = 100f;
            GameObject.Required<AudioSource>().PlayOneShot(ratNoise, 1f);
        }
        else if (tag is Tags.Arrow or Tags.Hagvor)
        {
            rat.Waittimer = 100f;
            GameObject.Required<AudioSource>().PlayOneShot(ratNoise2, 1f);
        }
    }
}
