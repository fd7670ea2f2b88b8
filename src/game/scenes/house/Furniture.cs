/*
 * Builds the house's furniture from boxes, one method per kind of piece. A builder calls Piece for
 * a placed and turned group, then adds parts in that group's own frame through the kit, with
 * materials from its Paint, so the caller only chooses name, foot and yaw. Some pieces get one box
 * collider on the group, others have kit.Solid parts where they should block. Cabinets, dressers
 * and wardrobes pass their leaves and drawers on to Doors. Nothing is kept here between calls; the
 * piano also enters itself in the kit's Plan.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Furniture at human scale. Each piece is a group standing at <c>foot</c> (the middle of its footprint on
/// the floor) facing local +Z turned by <c>yaw</c>; its parts are given in the group's frame.
/// </summary>
public static class Furniture
{
    /// <summary>
    /// Marks a piece that is placed as a copy of one design (chairs, tables, shelves, beds): it keeps its baked light
    /// with it (see <see cref="HouseLightmaps"/>).
    /// </summary>
    private static GameObject Placed(GameObject piece)
    {
        // Called as the last step by Bed, Table, Chair and Shelf; the other builders return their
        // piece without this component.
        piece.AddComponent<FiveDays.Game.Machinery.PrefabLightmapData>();
        return piece;
    }

    /// <summary>
    /// Common start of the builders. Position and yaw are local to the parent, so a piece moves and
    /// turns with its room, and parts added later need no knowledge of either.
    /// </summary>
    public static GameObject Piece(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw)
    {
        var go = kit.Group(name, parent);
        go.Transform.LocalPosition = foot;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    /// <summary>A single bed, 2 × 0.9 × 0.5 m, head toward local -Z; low enough to slide under.</summary>
    public static GameObject Bed(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw, float width = 0.9f)
    {
        var p = kit.Paint;
        var bed = Piece(kit, parent, name, foot, yaw);
        // One box on the group stands for the whole bed up to 0.5, the top of the mattress; the
        // headboard rises above it to 1.1.
        var c = bed.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.25f, 0f);
        c.Size = new Vector3(width, 0.5f, 2f);
        bed.Tag = HouseTags.Walls;
        kit.Box("Frame", bed, new Vector3(0f, 0.3f, 0f), new Vector3(width, 0.1f, 2f), p.DarkWood);
        kit.Box("Mattress", bed, new Vector3(0f, 0.42f, 0.02f), new Vector3(width - 0.06f, 0.16f, 1.92f), p.Linen);
        kit.Box("Blanket", bed, new Vector3(0f, 0.47f, 0.35f), new Vector3(width - 0.02f, 0.1f, 1.25f), p.Fabric);
        kit.Box("Pillow", bed, new Vector3(0f, 0.54f, -0.75f), new Vector3(width * 0.7f, 0.1f, 0.35f), p.Linen);
        kit.Box("Headboard", bed, new Vector3(0f, 0.55f, -1f), new Vector3(width + 0.06f, 1.1f, 0.06f), p.DarkWood);
        // clear of the floor: from under the bed one looks out past its foot
        kit.Box("Footboard", bed, new Vector3(0f, 0.5f, 1f), new Vector3(width + 0.06f, 0.4f, 0.05f), p.DarkWood);
        // The legs are set in from the sides by 0.04, so they follow the width: at 0.9 they stand
        // at x -0.41 and 0.41.
        foreach (var x in new[] { -width / 2f + 0.04f, width / 2f - 0.04f })
            foreach (var z in new[] { -0.95f, 0.95f })
                kit.Box("Leg", bed, new Vector3(x, 0.13f, z), new Vector3(0.06f, 0.26f, 0.06f), p.DarkWood);
        return Placed(bed);
    }

    /// <summary>
    /// size is the outer measure, with size.Y the height of the table's upper surface. X and Z must
    /// be well over 0.1 and Y over 0.05, since those amounts are taken off for the legs and the
    /// space under the top.
    /// </summary>
    public static GameObject Table(HouseContext kit, GameObject parent, string name, Vector3 foot, Vector3 size, float yaw = 0f)
    {
        var p = kit.Paint;
        var t = Piece(kit, parent, name, foot, yaw);
        // Lowered by half its thickness so that the surface ends exactly at size.Y: for a height
        // of 0.75 the middle is at 0.725.
        kit.Solid("Top", t, new Vector3(0f, size.Y - 0.025f, 0f), new Vector3(size.X, 0.05f, size.Z), p.Wood, HouseTags.Walls);
        var legs = kit.Group("Legs", t);
        // The space below the top is closed by one box on a group of its own, 0.05 in from the
        // edges. That group gets no walls tag, unlike the top. The drawn legs hang under the
        // table, not under this group.
        var c = legs.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, (size.Y - 0.05f) / 2f, 0f);
        c.Size = new Vector3(size.X - 0.1f, size.Y - 0.05f, size.Z - 0.1f);
        foreach (var x in new[] { -size.X / 2f + 0.05f, size.X / 2f - 0.05f })
            foreach (var z in new[] { -size.Z / 2f + 0.05f, size.Z / 2f - 0.05f })
                kit.Box("Leg", t, new Vector3(x, (size.Y - 0.05f) / 2f, z), new Vector3(0.05f, size.Y - 0.05f, 0.05f), p.DarkWood);
        return Placed(t);
    }

    /// <summary>
    /// The back is on the -Z side, so whoever sits here looks along the chair's +Z; choose yaw by
    /// that.
    /// </summary>
    public static GameObject Chair(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var ch = Piece(kit, parent, name, foot, yaw);
        kit.Solid("Seat", ch, new Vector3(0f, 0.45f, 0f), new Vector3(0.44f, 0.05f, 0.44f), p.Wood, HouseTags.Walls);
        kit.Box("Back", ch, new Vector3(0f, 0.72f, -0.2f), new Vector3(0.44f, 0.5f, 0.04f), p.Wood);
        foreach (var x in new[] { -0.19f, 0.19f })
            foreach (var z in new[] { -0.19f, 0.19f })
                kit.Box("Leg", ch, new Vector3(x, 0.22f, z), new Vector3(0.04f, 0.44f, 0.04f), p.DarkWood);
        return Placed(ch);
    }

    /// <summary>
    /// Seat and back are two solids, so the shape is open above the seat. The two cushions have the
    /// same name, so a search by name cannot tell them apart.
    /// </summary>
    public static GameObject Sofa(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var s = Piece(kit, parent, name, foot, yaw);
        kit.Solid("Seat", s, new Vector3(0f, 0.22f, 0.05f), new Vector3(2.1f, 0.44f, 0.8f), p.RedFabric, HouseTags.Walls);
        kit.Solid("Back", s, new Vector3(0f, 0.55f, -0.38f), new Vector3(2.1f, 0.7f, 0.2f), p.RedFabric, HouseTags.Walls);
        kit.Box("ArmL", s, new Vector3(-1.0f, 0.4f, 0.05f), new Vector3(0.18f, 0.36f, 0.84f), p.RedFabric);
        kit.Box("ArmR", s, new Vector3(1.0f, 0.4f, 0.05f), new Vector3(0.18f, 0.36f, 0.84f), p.RedFabric);
        kit.Box("Cushion", s, new Vector3(-0.5f, 0.48f, 0.08f), new Vector3(0.95f, 0.1f, 0.7f), p.Fabric);
        kit.Box("Cushion", s, new Vector3(0.5f, 0.48f, 0.08f), new Vector3(0.95f, 0.1f, 0.7f), p.Fabric);
        return s;
    }

    /// <summary>
    /// Built like the sofa, but only the seat is made with kit.Solid and tagged; back and arms are
    /// plain boxes.
    /// </summary>
    public static GameObject Armchair(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var a = Piece(kit, parent, name, foot, yaw);
        kit.Solid("Seat", a, new Vector3(0f, 0.22f, 0.05f), new Vector3(0.85f, 0.44f, 0.8f), p.Fabric, HouseTags.Walls);
        kit.Box("Back", a, new Vector3(0f, 0.6f, -0.35f), new Vector3(0.85f, 0.8f, 0.18f), p.Fabric);
        kit.Box("ArmL", a, new Vector3(-0.38f, 0.42f, 0.05f), new Vector3(0.12f, 0.3f, 0.8f), p.Fabric);
        kit.Box("ArmR", a, new Vector3(0.38f, 0.42f, 0.05f), new Vector3(0.12f, 0.3f, 0.8f), p.Fabric);
        return a;
    }

    public static GameObject Tv(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var tv = Piece(kit, parent, name, foot, yaw);
        kit.Solid("Stand", tv, new Vector3(0f, 0.25f, 0f), new Vector3(1.2f, 0.5f, 0.45f), p.DarkWood, HouseTags.Walls);
        kit.Solid("Set", tv, new Vector3(0f, 0.78f, -0.02f), new Vector3(0.7f, 0.55f, 0.45f), p.Black, HouseTags.Walls);
        // The front of the set is at -0.02 + 0.225 = 0.205. Centring the 0.01 thick screen there
        // lets it stand out by 0.005, so that the two faces do not flicker against each other.
        kit.Box("Screen", tv, new Vector3(0f, 0.8f, 0.205f), new Vector3(0.56f, 0.42f, 0.01f), p.Screen);
        return tv;
    }

    /// <summary>An upright piano with its lid over the keys; the lid is a separate object the piano chore opens.</summary>
    public static GameObject Piano(HouseContext kit, GameObject parent, string name, Vector3 foot)
    {
        var p = kit.Paint;
        // backs onto the south wall, keys toward -Z where she sits
        var piano = Piece(kit, parent, name, foot, 180f);
        piano.Tag = HouseTags.Piano;
        piano.Layer = FiveDays.Game.Common.GameLayers.Usable;
        // Covers the piano's full outline, 1.5 by 1.3 by 0.6, so it also takes in the space over
        // the keys where the lid lies.
        var c = piano.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.65f, 0f);
        c.Size = new Vector3(1.5f, 1.3f, 0.6f);
        kit.Box("Body", piano, new Vector3(0f, 0.65f, -0.1f), new Vector3(1.5f, 1.3f, 0.4f), p.DarkWood);
        kit.Box("KeyBed", piano, new Vector3(0f, 0.72f, 0.15f), new Vector3(1.4f, 0.08f, 0.3f), p.DarkWood);
        kit.Box("Keys", piano, new Vector3(0f, 0.77f, 0.17f), new Vector3(1.3f, 0.02f, 0.16f), p.Porcelain);
        var lid = kit.World.CreateObject("PianoLucka", piano.Transform);
        // The lid's origin is its hinge. Its box lies from 0.19 behind to 0.01 in front of it, so
        // it turns about the edge nearest the player.
        lid.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.26f);
        lid.Tag = HouseTags.PianoLid;
        lid.Layer = FiveDays.Game.Common.GameLayers.Usable;
        var lc = lid.AddComponent<BoxCollider>();
        lc.Center = new Vector3(0f, 0.01f, -0.09f);
        lc.Size = new Vector3(1.35f, 0.03f, 0.2f);
        // Not static, because the lid moves when its clip plays.
        kit.Shape("Lid", lid, Mesh.Cube, new Vector3(0f, 0.01f, -0.09f), new Vector3(1.35f, 0.02f, 0.2f), p.DarkWood, isStatic: false);
        var anim = lid.AddComponent<FiveDays.Engine.Animation.Animation>();
        anim.AddClip(new AnimationClip("pianoOpen", 0.8f).Euler("", (0f, Vector3.Zero), (0.8f, new Vector3(-100f, 0f, 0f))));
        // The keys are fixed, whatever name is passed, so a second piano would write to the same
        // two entries.
        kit.Plan.Objects["Piano"] = piano;
        kit.Plan.Objects["PianoLucka"] = lid;
        return piano;
    }

    /// <summary>
    /// The tank stands on the bowl, whose top is at 0.4, and its back is 0.24 behind the foot;
    /// leave that much room to the wall.
    /// </summary>
    public static GameObject Toilet(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var t = Piece(kit, parent, name, foot, yaw);
        kit.Solid("Bowl", t, new Vector3(0f, 0.2f, 0.1f), new Vector3(0.4f, 0.4f, 0.55f), p.Porcelain, HouseTags.Walls);
        kit.Box("Tank", t, new Vector3(0f, 0.6f, -0.15f), new Vector3(0.45f, 0.4f, 0.18f), p.Porcelain);
        return t;
    }

    /// <summary>
    /// The back of the basin and the mirror both lie 0.21 behind the foot, so the piece has to
    /// stand that far from the wall for the mirror to hang on it.
    /// </summary>
    public static GameObject Sink(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var s = Piece(kit, parent, name, foot, yaw);
        kit.Solid("Basin", s, new Vector3(0f, 0.8f, 0f), new Vector3(0.55f, 0.18f, 0.42f), p.Porcelain, HouseTags.Walls);
        kit.Box("Pedestal", s, new Vector3(0f, 0.35f, -0.05f), new Vector3(0.18f, 0.7f, 0.18f), p.Porcelain);
        kit.Box("Tap", s, new Vector3(0f, 0.95f, -0.15f), new Vector3(0.04f, 0.12f, 0.04f), p.Metal);
        kit.Box("Mirror", s, new Vector3(0f, 1.5f, -0.2f), new Vector3(0.5f, 0.6f, 0.02f), p.Glass);
        return s;
    }

    public static GameObject Shelf(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw, float width, float height = 2f)
    {
        var p = kit.Paint;
        var s = Piece(kit, parent, name, foot, yaw);
        // One box fills the whole outline, so nothing passes between the boards.
        var c = s.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, height / 2f, 0f);
        c.Size = new Vector3(width, height, 0.4f);
        s.Tag = HouseTags.Walls;
        kit.Box("SideL", s, new Vector3(-width / 2f, height / 2f, 0f), new Vector3(0.03f, height, 0.4f), p.DarkWood);
        kit.Box("SideR", s, new Vector3(width / 2f, height / 2f, 0f), new Vector3(0.03f, height, 0.4f), p.DarkWood);
        // Boards start at 0.05 and repeat every 0.45 while below the top: a height of 2 gives
        // five, at 0.05, 0.5, 0.95, 1.4 and 1.85.
        for (var y = 0.05f; y < height; y += 0.45f)
            kit.Box("Board", s, new Vector3(0f, y, 0f), new Vector3(width, 0.03f, 0.4f), p.Wood);
        // About three jars per unit of width, rounded down: a width of 1 gives three, at x -0.3,
        // 0.03 and 0.36, and one under a third gives none.
        for (var i = 0; i < (int)(width * 3f); i++)
        {
            var x = -width / 2f + 0.2f + i * 0.33f;
            // Jars climb through the four lowest boards and start again, using the same 0.05 and
            // 0.45 as the boards, so the numbers must change together. From the fourth jar on, the
            // shelf has to be higher than 1.4 to have a board under it.
            var y = 0.05f + (i % 4) * 0.45f;
            kit.Box("Jar", s, new Vector3(x, y + 0.12f, 0.02f), new Vector3(0.14f, 0.22f, 0.14f), i % 2 == 0 ? p.Glass : p.Dirt);
        }
        return Placed(s);
    }

    /// <summary>A chest with hinged leaves in front (cupboard, sideboard); the leaves are tag-state doors.</summary>
    public static GameObject Cabinet(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw, float width, float height,
        int leaves, DoorKind kind, float depth = 0.5f, Material? body = null)
    {
        var p = kit.Paint;
        var cab = Piece(kit, parent, name, foot, yaw);
        var c = cab.AddComponent<BoxCollider>();
        // The body is shorter than depth and set back, so its front stays behind the leaves: for a
        // depth of 0.5 it ends at 0.21 while they hang at 0.26. A ray from the front therefore
        // meets a leaf first.
        c.Center = new Vector3(0f, height / 2f, -0.02f);
        c.Size = new Vector3(width, height, depth - 0.04f);
        cab.Tag = HouseTags.Walls;
        kit.Box("Body", cab, new Vector3(0f, height / 2f, -0.02f), new Vector3(width, height, depth - 0.04f), body ?? p.DarkWood);
        kit.Box("Top", cab, new Vector3(0f, height + 0.015f, 0f), new Vector3(width + 0.04f, 0.03f, depth + 0.02f), p.Wood);
        // With zero leaves the loop does not run and the cabinet is a closed chest; the float
        // division does not throw.
        var leaf = width / leaves;
        for (var i = 0; i < leaves; i++)
        {
            // leaves hinge on their outer edge and open outward
            var left = i < leaves / 2f;
            // A left leaf hinges at its left edge and a right one at its right edge. With width
            // 1.2 and two leaves the hinges are at -0.6 and 0.6. With three, the test i < 1.5
            // makes the middle leaf a left one.
            var hingeX = left ? -width / 2f + i * leaf : -width / 2f + (i + 1) * leaf;
            var hinge = new Vector3(hingeX, 0.05f, depth / 2f + 0.01f);
            // Turning the frame half round makes a right leaf run from its hinge back toward the
            // middle; its opening angle changes sign to match, so that it too swings outward.
            var frameYaw = left ? 0f : 180f;
            Doors.Hinged(kit, cab, $"{name}Door{i + 1}", kind, hinge, frameYaw, leaf - 0.01f, height - 0.1f,
                left ? -100f : 100f, p.Wood, thickness: 0.025f);
        }
        return cab;
    }

    /// <summary>A chest of drawers; every drawer is a tag-state drawer.</summary>
    public static GameObject Dresser(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw, int rows)
    {
        var p = kit.Paint;
        // A base of 0.2 plus 0.22 for each drawer: three rows make 0.86. The loop below uses the
        // same two numbers, so drawers and body stay in step.
        var height = 0.2f + rows * 0.22f;
        var d = Piece(kit, parent, name, foot, yaw);
        var c = d.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, height / 2f, -0.03f);
        c.Size = new Vector3(0.9f, height, 0.44f);
        d.Tag = HouseTags.Walls;
        kit.Box("Body", d, new Vector3(0f, height / 2f, -0.03f), new Vector3(0.9f, height, 0.44f), p.DarkWood);
        kit.Box("Top", d, new Vector3(0f, height + 0.015f, -0.02f), new Vector3(0.94f, 0.03f, 0.48f), p.Wood);
        // Drawers are numbered from 1 at the bottom; three rows put them at 0.2, 0.42 and 0.64.
        // Being 0.19 high in steps of 0.22, they keep a gap of 0.03.
        for (var i = 0; i < rows; i++)
            Doors.Drawer(kit, d, $"{name}Drawer{i + 1}", new Vector3(0f, 0.2f + i * 0.22f, 0.0f), 0f, new Vector3(0.82f, 0.19f, 0.42f));
        return d;
    }

    /// <summary>
    /// A wardrobe deep enough to step into and pull the leaves shut behind you; the volume inside is where the
    /// wardrobe hiding place goes.
    /// </summary>
    public static GameObject Wardrobe(HouseContext kit, GameObject parent, string name, Vector3 foot, float yaw, int leaves)
    {
        var p = kit.Paint;
        // Only one or two leaves make sense: any number but 1 gives the wide body, and the loop
        // below knows just a left and a right hinge, so a third leaf would land on the second.
        var width = leaves == 1 ? 0.95f : 1.5f;
        const float depth = 0.8f;
        const float height = 2.3f;
        var w = Piece(kit, parent, name, foot, yaw);
        // Built from separate panels and not one collider on the group, because the inside has to
        // stay free to step into. The front is left to the leaves.
        kit.Solid("Back", w, new Vector3(0f, height / 2f, -depth / 2f), new Vector3(width, height, 0.04f), p.DarkWood, HouseTags.Walls);
        kit.Solid("SideL", w, new Vector3(-width / 2f, height / 2f, 0f), new Vector3(0.04f, height, depth), p.DarkWood, HouseTags.Walls);
        kit.Solid("SideR", w, new Vector3(width / 2f, height / 2f, 0f), new Vector3(0.04f, height, depth), p.DarkWood, HouseTags.Walls);
        kit.Solid("Top", w, new Vector3(0f, height, 0f), new Vector3(width + 0.04f, 0.05f, depth + 0.02f), p.Wood, HouseTags.Walls);
        kit.Box("Rail", w, new Vector3(0f, height - 0.3f, -0.05f), new Vector3(width - 0.08f, 0.03f, 0.03f), p.Metal);
        // Two coats fit the narrow body and four the wide one, 0.32 apart from 0.25 inside the
        // left wall: at 1.5 wide the last hangs at x 0.46.
        for (var i = 0; i < (leaves == 1 ? 2 : 4); i++)
            kit.Box("Coat", w, new Vector3(-width / 2f + 0.25f + i * 0.32f, height - 0.8f, -0.1f), new Vector3(0.08f, 0.95f, 0.45f),
                i % 2 == 0 ? p.Fabric : p.RedFabric);
        // The side panels' thickness is taken off first, which gives one leaf of 0.91 or two of
        // 0.73.
        var leaf = (width - 0.04f) / leaves;
        for (var i = 0; i < leaves; i++)
        {
            var left = i == 0;
            var hinge = new Vector3(left ? -width / 2f + 0.02f : width / 2f - 0.02f, 0.05f, depth / 2f + 0.02f);
            Doors.Hinged(kit, w, $"{name}Door{i + 1}", DoorKind.Wardrobe, hinge, left ? 0f : 180f, leaf, height - 0.12f,
                left ? -80f : 80f, p.Wood, thickness: 0.03f);
        }
        // Kept 0.04 clear of the side panels' inner faces and 0.01 of the back, so it covers only
        // the space a player can stand in. Its name comes from the piece's name, so each
        // wardrobe's volume can be found.
        kit.Volume($"{name}Inside", w, new Vector3(0f, 1.1f, -0.02f), new Vector3(width - 0.12f, 2.1f, depth - 0.1f));
        return w;
    }

    /// <summary>The baby's wooden cradle on its rockers.</summary>
    public static GameObject Cradle(HouseContext kit, GameObject parent, string name, Vector3 foot)
    {
        var p = kit.Paint;
        var c = Piece(kit, parent, name, foot, 0f);
        // The basket is the only part made with kit.Solid and tagged; blanket, hood and rockers
        // are plain boxes.
        kit.Solid("Basket", c, new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.3f, 0.9f), p.Wood, HouseTags.Walls);
        kit.Box("Blanket", c, new Vector3(0f, 0.56f, 0.05f), new Vector3(0.44f, 0.03f, 0.7f), p.Linen);
        kit.Box("Hood", c, new Vector3(0f, 0.68f, -0.38f), new Vector3(0.52f, 0.28f, 0.16f), p.Wood);
        foreach (var z in new[] { -0.35f, 0.35f })
            kit.Box("Rocker", c, new Vector3(0f, 0.12f, z), new Vector3(0.6f, 0.06f, 0.05f), p.DarkWood);
        // the teddy is laid in by dropping it from the hand: standing at the cradle and looking down into it, the
        // hand lets go above its rim or just before it, so the volume reaches up and out that far
        kit.Volume("CradleVolume", c, new Vector3(0f, 1.05f, 0f), new Vector3(1.6f, 1.4f, 2f));
        // The volume above runs from y 0.35 to 1.75 and is 1.6 by 2 across, against a basket of
        // 0.5 by 0.9. Its name is fixed and does not follow the name passed in.
        return c;
    }
}
