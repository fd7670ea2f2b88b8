namespace FiveDays.Game.Player;

/// <summary>A ladder's top: while the player is in it, a climb that no longer sees the ladder carries him off it.</summary>
public sealed class UpFromLadder : LadderVolume
{
    protected override void Inside(PlayerclimbLadder ladder) => ladder.playerIsUp = true;

    // also when taken from the top while switched off: he must not be carried off the next ladder's foot
    protected override void Left(PlayerclimbLadder ladder) => ladder.playerIsUp = false;
}
