using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The sleeping old man's snoring; hides his key once the player has taken it.</summary>
public sealed class StartSnarkning : Component
{
    public GameObject gameController = null!;
    public GameObject snarkLjud = null!;
    public GameObject zzzzzzz = null!;
    public GameObject SecurityKey = null!;

    public override void OnEnable()
    {
        if (gameController.Required<brumlekRestart>().SecurityKeyGone)
            SecurityKey.SetActive(false);
        snarkLjud.SetActive(true);
        zzzzzzz.SetActive(true);
    }
}
