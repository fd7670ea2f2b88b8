using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// What the crow guards lies in its cage: taking it (the pick-up destroys what it takes) while the crow is home is
/// stealing, and the crow attacks. The guard is switched off with the crow's object while it is out on its meal,
/// so what is taken then goes unnoticed.
/// </summary>
public sealed class CrowGuard : Component
{
    public GameObject crow = null!;
    public GameObject item = null!;

    private bool present;

    public override void OnEnable() => present = !item.IsDestroyed;

    public override void Update()
    {
        if (!present || !item.IsDestroyed)
            return;
        present = false;
        crow.Required<CrowControl>().playerSteal = true;
    }
}
