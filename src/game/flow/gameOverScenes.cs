/*
 * Keeps its GameObject, with the public integer, alive across scene loads.
 */
namespace FiveDays.Game.Flow;

public sealed class gameOverScenes : Component
{
    public int GameOverScenes;

    public override void Awake() => World.DontDestroyOnLoad(GameObject);
}
