namespace FiveDays.Game.Scenes;

public static class MenuScene
{
    public static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.AddComponent<Camera>();
    }
}
