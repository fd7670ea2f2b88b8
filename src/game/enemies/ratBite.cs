using FiveDays.Game.Common;
using FiveDays.Game.Player;

namespace FiveDays.Game.Enemies;

/// <summary>A rat's teeth: the player touching it is bitten (and the noise carries); the old woman or a dart sends it off.</summary>
public sealed class ratBite : Component
{
    public GameObject playerAnim;
    public Template noiseobject;
    public GameObject gameController;
    public GameObject ratController;
    public Transform noiseDropPoint;
    public AudioClip ratNoise;
    public AudioClip ratNoise2;

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        var rat = ratController.GetComponent<ratController>();
        if (tag == Tags.Player)
        {
            playerAnim.GetComponent<Animation>().Play("playerHurt");
            gameController.GetComponent<playerInBeartrap>().playerStuck();
            Instantiate(noiseobject, noiseDropPoint.Position, noiseDropPoint.Rotation);
            rat.Waittimer = 100f;
            GetComponent<AudioSource>().PlayOneShot(ratNoise, 1f);
        }
        else if (tag is Tags.Arrow or Tags.Hagvor)
        {
            rat.Waittimer = 100f;
            GetComponent<AudioSource>().PlayOneShot(ratNoise2, 1f);
        }
    }
}
