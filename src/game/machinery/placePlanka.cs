namespace FiveDays.Game.Machinery;

/// <summary>Beside the falling floor: it learns that the hole is open, and does nothing with it.</summary>
public sealed class placePlanka : Component
{
    public GameObject gameController = null!;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? highlightPlanka;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? PlaceButton;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? text;
    public bool holeOpen;
    public bool startText;
}
