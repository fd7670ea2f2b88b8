namespace FiveDays.Game.Player;

/// <summary>The prison cell in the attic: the old woman knows the player is hiding from the moment he steps inside.</summary>
public sealed class closePrisonDoorSimple : HidingVolume
{
    public GameObject prisonDoor = null!;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? doorClosed;

    protected override bool HidesOnEntry => true;
}
