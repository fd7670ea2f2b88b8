using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The hold-to-free button of a bear trap. While it is held over a trap that holds the player, the sight ray fills
/// the bar; let go, the bar drains at 1 a second, and it empties at once when the ray loses the trap.
/// </summary>
public sealed class removeBeartrap : Component
{
    public Image removeBar = null!;
    public bool PressButton;
    public GameObject rayHolder = null!;
    public bool seeTrap;
    public bool playerTaken;
    public int layerMask = 256;

    private seeBearTrap Sight => rayHolder.Required<seeBearTrap>();

    public override void Start()
    {
        removeBar.FillAmount = 0f;
    }

    public override void Update()
    {
        if (!PressButton)
            removeBar.FillAmount = MathF.Max(0f, removeBar.FillAmount - Time.DeltaTime);
        if (!seeTrap)
            removeBar.FillAmount = 0f;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        if (playerTaken)
            return;
        var sight = Sight;
        if (seeTrap)
        {
            PressButton = true;
            sight.destroyTrap = true;
            return;
        }
        removeBar.FillAmount = 0f;
        sight.destroyTrap = false;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        PressButton = false;
        Sight.destroyTrap = false;
    }
}
