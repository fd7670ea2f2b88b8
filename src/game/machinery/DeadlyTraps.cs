using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>What the spikes and the electric floor do alike once they have the player.</summary>
internal static class DeadlyTraps
{
    /// <summary>Both old people learn the player is caught, by another killer, so they stop where they are; he stands up.</summary>
    public static void TakePlayer(EnemyAIHagvor her, EnemyAIBrumlek him, GameObject crouchButton)
    {
        her.playerGetCaught = true;
        him.playerGetCaught = true;
        her.monsterGetPlayer = true;
        him.monsterGetPlayer = true;
        crouchButton.Required<playerCrawl>().standUp();
    }
}
