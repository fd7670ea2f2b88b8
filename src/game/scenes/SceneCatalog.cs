using FiveDays.Game.Scenes.TestRooms;

namespace FiveDays.Game.Scenes;

/// <summary>Every scene of the game, by the names the game loads them with; the first is opened at launch.</summary>
public static class SceneCatalog
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string House = "Scene";
    public const string End = "EndScene";
    public const string TestRoom = "TestRoom";
    public const string TestRoomBench = "TestRoomBench";

    public static void Register(World world)
    {
        world.Scenes.Register(Splash, SplashScene.Build);
        world.Scenes.Register(Menu, MenuScene.Build);
        world.Scenes.Register(House, HouseScene.Build);
        world.Scenes.Register(End, EndSceneBuilder.Build);
        world.Scenes.Register(TestRoom, TestRoomScene.Build);
        world.Scenes.Register(TestRoomBench, TestRoomScene.BuildBench);
    }
}
