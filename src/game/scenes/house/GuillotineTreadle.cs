namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The guillotine's treadle: a player stepping onto it while the lever stands ready tips the lever and drops the
/// blade, which then falls through the melon's volume. What drops the blade is the scene's to choose; this is it.
/// </summary>
public sealed class GuillotineTreadle : Component
{
    public const string DropClip = "GiljotinDrop";
    public const string LeverClip = "GiljotinSpak";

    public GameObject blade = null!;
    public GameObject lever = null!;
    public GameObject leverSound = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || !lever.CompareTag(giljotinTrigger.LeverTag))
            return;
        lever.Required<Animation>().Play(LeverClip);
        blade.Required<Animation>().Play(DropClip);
        leverSound.SetActive(true);
    }
}
