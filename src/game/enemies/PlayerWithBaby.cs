using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The baby zone about the nest: tells the baby (and the old woman) who is inside it, each physics step.</summary>
public sealed class PlayerWithBaby : Component
{
    public GameObject baby = null!;
    public GameObject hagvor = null!;

    public override void OnTriggerStay(Collider other) => Mark(other, true);

    public override void OnTriggerExit(Collider other) => Mark(other, false);

    private void Mark(Collider other, bool inside)
    {
        var brain = baby.Required<EnemyAIBaby>();
        var go = other.GameObject;
        if (go.CompareTag(Tags.Player))
            brain.playerwithBaby = inside;
        else if (go.CompareTag(Tags.Hagvor))
        {
            brain.hagvorIsHear = inside;
            hagvor.Required<EnemyAIHagvor>().hagvorIsWithBaby = inside;
        }
        else if (go.CompareTag(Tags.Brumlek))
            brain.brumlekIsHere = inside;
    }
}
