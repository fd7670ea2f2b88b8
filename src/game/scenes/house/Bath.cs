/*
 * Furnishes the upstairs bathroom in one pass, hanging the pieces under g and measuring heights
 * from Upper, the storey's floor level. The shower is worked out from four shared edges, so moving
 * one edge shifts tray, glass, roof and sliding leaves together. Tub and wall cabinet are parent
 * pieces whose parts use local offsets. The three moving doors are also entered by name in
 * kit.Plan.Objects, and kit.Point records named spots beside the fixtures.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>The bathroom upstairs: a corner shower cabin with two sliding doors, the tub, basin and wall cabinet.</summary>
public static class Bath
{
    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var y = Upper;
        // the cabin stands in the north-west corner; a glass side faces east and one faces south
        const float cx0 = West + 0.15f;
        const float cx1 = -6.7f;
        const float cz0 = -3f + 0.08f;
        const float cz1 = -1.75f;
        // Centred 0.04 up and 0.08 thick, the tray rests on the floor; its collider is marked
        // walkable.
        kit.Solid("ShowerTray", g, new Vector3((cx0 + cx1) / 2f, y + 0.04f, (cz0 + cz1) / 2f), new Vector3(cx1 - cx0, 0.08f, cz1 - cz0),
            p.Porcelain, Tags.Golv).Required<BoxCollider>().Walkable = true;
        // Each fixed pane fills the half of its side nearest the wall. Here z runs from -2.92 to
        // -2.32, and the leaf below covers -2.35 to -1.75, so they overlap by 0.03 and leave no
        // slit.
        kit.Solid("CabinGlass", g, new Vector3(cx1, y + 1.05f, cz0 + 0.3f), new Vector3(0.02f, 2f, 0.6f), p.Glass, HouseTags.Walls);
        kit.Solid("CabinGlass", g, new Vector3(cx0 + 0.3f, y + 1.05f, cz1), new Vector3(0.6f, 2f, 0.02f), p.Glass, HouseTags.Walls);
        kit.Box("CabinRoof", g, new Vector3((cx0 + cx1) / 2f, y + 2.08f, (cz0 + cz1) / 2f), new Vector3(cx1 - cx0, 0.04f, cz1 - cz0), p.Metal);
        kit.Box("ShowerHead", g, new Vector3(cx0 + 0.1f, y + 1.9f, cz0 + 0.3f), new Vector3(0.15f, 0.04f, 0.15f), p.Metal);
        // The 90 degree yaw lays the leaf's 0.6 width along z, on the east side.
        var leafL = Doors.Sliding(kit, g, "DuschkabinL", true, new Vector3(cx1, y + 1.05f, cz1 - 0.3f), 90f, new Vector3(0.6f, 2f, 0.02f), 0.55f);
        var leafR = Doors.Sliding(kit, g, "DuschkabinR", false, new Vector3(cx1 - 0.3f, y + 1.05f, cz1), 0f, new Vector3(0.6f, 2f, 0.02f), -0.55f);
        kit.Plan.Objects["DuschkabinL"] = leafL;
        kit.Plan.Objects["DuschkabinR"] = leafR;
        kit.Point("ShowerCabin", new Vector3((cx0 + cx1) / 2f, y, (cz0 + cz1) / 2f));

        var tub = Furniture.Piece(kit, g, "Bathtub", new Vector3(West + 0.55f, y, -0.1f), 0f);
        kit.Solid("Tub", tub, new Vector3(0f, 0.28f, 0f), new Vector3(0.75f, 0.56f, 1.7f), p.Porcelain, HouseTags.Walls);
        kit.Box("Water", tub, new Vector3(0f, 0.5f, 0f), new Vector3(0.62f, 0.02f, 1.55f), p.Water);
        kit.Point("Bathtub", new Vector3(West + 0.55f, y, -0.1f));

        Furniture.Sink(kit, g, "BathroomSink", new Vector3(-4.6f, y, 0.72f), 180f);
        Furniture.Toilet(kit, g, "BathroomToilet", new Vector3(-3.1f, y, 0.6f), 180f);
        // the wall cabinet over the basin opens once
        var cabinet = Furniture.Piece(kit, g, "BadrumsSkap", new Vector3(-5.4f, y + 1.45f, 0.8f), 180f);
        kit.Solid("Body", cabinet, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 0.22f), p.Porcelain, HouseTags.Walls);
        var door = kit.World.CreateObject("BadrumsSkapDoor", cabinet.Transform);
        // The origin sits on the body's left edge, so the door swings about its side, not its
        // middle. Collider and mirror are therefore shifted 0.25 back to the centre. At z 0.12 the
        // 0.02 thick leaf just meets the body's front at 0.11.
        door.Transform.LocalPosition = new Vector3(-0.25f, 0.02f, 0.12f);
        door.Tag = HouseTags.BathroomCabinet;
        door.Layer = GameLayers.Usable;
        var dc = door.AddComponent<BoxCollider>();
        dc.Center = new Vector3(0.25f, 0.28f, 0f);
        dc.Size = new Vector3(0.5f, 0.56f, 0.02f);
        // Not static, because it must turn with the door when the clip plays.
        kit.Shape("Mirror", door, Mesh.Cube, new Vector3(0.25f, 0.28f, 0f), new Vector3(0.48f, 0.54f, 0.015f), p.Glass, isStatic: false);
        door.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("badrumsSkopOpen", 0.6f).Euler("", (0f, Vector3.Zero), (0.6f, new Vector3(0f, -100f, 0f))));
        kit.Plan.Objects["BadrumsSkapDoor"] = door;
        kit.Point("BathroomCabinet", new Vector3(-5.4f, y + 1.6f, 0.7f));
        kit.Lamp("LampBathroom", g, new Vector3(-5f, UpperCeiling - 0.3f, -1f), 4.5f, 0.55f);
        kit.Point("Bathroom", new Vector3(-4.5f, y, -1f));
    }
}
