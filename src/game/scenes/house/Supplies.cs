using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The three places the grenade box may stand (the house start switches one of them on): a shelf in the
/// cellar's east store, the garage floor by the shelf, the attic under the east gable. The box is hollow; its lid
/// is what the use ray opens, and the grenade inside shows once it is up.
/// </summary>
public static class Supplies
{
    /// <summary>The box's inside floor, above its foot.</summary>
    public const float InsideFloor = 0.04f;

    public static void Build(HouseContext kit, GameObject g)
    {
        Box(kit, g, 1, new Vector3(5.6f, Cellar, 6.1f), 180f);
        Box(kit, g, 2, new Vector3(9.6f, Ground, Garage.Z0 + 0.85f), 0f);
        Box(kit, g, 3, new Vector3(6.8f, Attic, 4.6f), -90f);
    }

    private static void Box(HouseContext kit, GameObject g, int n, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var box = Furniture.Piece(kit, g, $"GranatBox{n}", foot, yaw);
        Wall(kit, "Bottom", box, new Vector3(0f, 0.02f, 0f), new Vector3(0.6f, 0.04f, 0.35f), p.RustyMetal);
        Wall(kit, "Front", box, new Vector3(0f, 0.13f, 0.165f), new Vector3(0.6f, 0.26f, 0.02f), p.RustyMetal);
        Wall(kit, "Back", box, new Vector3(0f, 0.13f, -0.165f), new Vector3(0.6f, 0.26f, 0.02f), p.RustyMetal);
        Wall(kit, "SideL", box, new Vector3(-0.29f, 0.13f, 0f), new Vector3(0.02f, 0.26f, 0.35f), p.RustyMetal);
        Wall(kit, "SideR", box, new Vector3(0.29f, 0.13f, 0f), new Vector3(0.02f, 0.26f, 0.35f), p.RustyMetal);
        var lid = kit.World.CreateObject("Lid", box.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, 0.26f, -0.175f);
        lid.Tag = HouseTags.GrenadeBox;
        lid.Layer = GameLayers.Usable;
        var c = lid.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.02f, 0.175f);
        c.Size = new Vector3(0.62f, 0.04f, 0.37f);
        kit.Shape("Plate", lid, Mesh.Cube, new Vector3(0f, 0.02f, 0.175f), new Vector3(0.62f, 0.04f, 0.37f), p.RustyMetal, isStatic: false);
        lid.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("granatboxOpen", 0.7f).Euler("", (0f, Vector3.Zero), (0.7f, new Vector3(-110f, 0f, 0f))));
        box.SetActive(false);
        kit.Plan.Objects[box.Name] = box;
        kit.Point($"GranatBox{n}", foot);
    }

    /// <summary>A solid part of a box that is switched on late: drawn on its own, not merged with the house.</summary>
    private static void Wall(HouseContext kit, string name, GameObject box, Vector3 center, Vector3 size, Material material)
    {
        var go = kit.Shape(name, box, Mesh.Cube, center, size, material, isStatic: false);
        go.Tag = HouseTags.Walls;
        go.AddComponent<BoxCollider>();
    }
}
