using FiveDays.Game.Common;
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The three places the grenade box may stand (the house start switches one of them on): a shelf in the
/// cellar's east store, the garage floor by the shelf, the attic under the east gable.
/// </summary>
public static class Supplies
{
    public static void Build(HouseKit kit, GameObject g)
    {
        Box(kit, g, 1, new Vector3(5.6f, Cellar, 6.1f), 180f);
        Box(kit, g, 2, new Vector3(9.6f, Ground, Garage.Z0 + 0.85f), 0f);
        Box(kit, g, 3, new Vector3(6.8f, Attic, 4.6f), -90f);
    }

    private static void Box(HouseKit kit, GameObject g, int n, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var box = Furniture.Piece(kit, g, $"GranatBox{n}", foot, yaw);
        box.Tag = HouseTags.GrenadeBox;
        box.Layer = GameLayers.Usable;
        var c = box.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.15f, 0f);
        c.Size = new Vector3(0.6f, 0.3f, 0.35f);
        kit.Shape("Body", box, Mesh.Cube, new Vector3(0f, 0.13f, 0f), new Vector3(0.6f, 0.26f, 0.35f), p.RustyMetal, isStatic: false);
        var lid = kit.World.CreateObject("Lid", box.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, 0.26f, -0.175f);
        kit.Shape("Plate", lid, Mesh.Cube, new Vector3(0f, 0.02f, 0.175f), new Vector3(0.62f, 0.04f, 0.37f), p.RustyMetal, isStatic: false);
        box.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("granatboxOpen", 0.7f).Euler("Lid", (0f, Vector3.Zero), (0.7f, new Vector3(-110f, 0f, 0f))));
        box.SetActive(false);
        kit.Plan.Objects[box.Name] = box;
        kit.Point($"GranatBox{n}", foot);
    }
}
