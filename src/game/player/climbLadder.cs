namespace FiveDays.Game.Player;

/// <summary>A ladder zone: in front of the ladder from its foot to its top.</summary>
public sealed class climbLadder : LadderVolume
{
    protected override void Inside(PlayerclimbLadder ladder) => ladder.playerclimbing = true;

    // also when taken from the ladder while switched off: he is in no zone when he comes back
    protected override void Left(PlayerclimbLadder ladder)
    {
        ladder.playerclimbing = false;
        ladder.seeLadder = false;
    }
}
