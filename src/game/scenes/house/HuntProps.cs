namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The eleven props that can be knocked down (five paintings, two lamps, two small tables, two coat hangers):
/// each a template, a start place named after it plus "Pos", and the standing prop made from the template.
/// </summary>
public static class HuntProps
{
    private static readonly Color frame = new(0.3f, 0.2f, 0.1f);
    private static readonly Color wood = new(0.35f, 0.22f, 0.12f);
    private static readonly Color brass = new(0.55f, 0.45f, 0.25f);
    private static readonly Color shade = new(0.75f, 0.62f, 0.42f);

    /// <summary>What the paintings show: a landscape, and the same gone bad in the nightmare house.</summary>
    public static readonly Texture Scene = new("picture");
    public static readonly Texture NightmareScene = new("picture-nightmare");

    private sealed record Prop(string Name, Template Template, Vector3 At, float Yaw);

    public static void Build(HouseContext house)
    {
        foreach (var p in Props(house))
        {
            var place = house.World.CreateObject(p.Name + "Pos");
            place.Transform.SetPositionAndRotation(p.At, MathUtil.Euler(0f, p.Yaw, 0f));
            // the standing prop is what the reset makes too: a copy of the template, renamed to the prop's name
            house.World.Instantiate(p.Template, p.At, place.Transform.Rotation).Name = p.Name;
        }
    }

    /// <summary>Wires the reset to the props' templates and to the start places that <see cref="Build"/> made.</summary>
    public static void Wire(HouseContext house, furnitureControlls reset)
    {
        foreach (var p in Props(house))
        {
            var place = house.World.Named(p.Name + "Pos").Transform;
            switch (p.Name)
            {
                case "TavlaTrappRoom": (reset.TavlaTrappRoom, reset.TavlaTrappRoomPos) = (p.Template, place); break;
                case "TavlaTrappa": (reset.TavlaTrappa, reset.TavlaTrappaPos) = (p.Template, place); break;
                case "LitetBordPianoRoom": (reset.LitetBordPianoRoom, reset.LitetBordPianoRoomPos) = (p.Template, place); break;
                case "TavlaToa": (reset.TavlaToa, reset.TavlaToaPos) = (p.Template, place); break;
                case "TavlaTVroom": (reset.TavlaTVroom, reset.TavlaTVroomPos) = (p.Template, place); break;
                case "LampaTVroom": (reset.LampaTVroom, reset.LampaTVroomPos) = (p.Template, place); break;
                case "Galge": (reset.Galge, reset.GalgePos) = (p.Template, place); break;
                case "Galge2": (reset.Galge2, reset.Galge2Pos) = (p.Template, place); break;
                case "TavlaPL2": (reset.TavlaPL2, reset.TavlaPL2Pos) = (p.Template, place); break;
                case "LampaMatsal": (reset.LampaMatsal, reset.LampaMatsalPos) = (p.Template, place); break;
                case "LitetBordMatsal": (reset.LitetBordMatsal, reset.LitetBordMatsalPos) = (p.Template, place); break;
            }
        }
    }

    /// <summary>The props in the reset's order.</summary>
    private static IEnumerable<Prop> Props(HouseContext house)
    {
        var plan = house.Plan;
        // every copy the reset makes falls, and is heard, as the first one did
        var noise = new NoiseProps.Kit(house);
        yield return Painting(plan, "TavlaTrappRoom", new Color(0.25f, 0.3f, 0.22f), noise);
        yield return Painting(plan, "TavlaTrappa", new Color(0.35f, 0.2f, 0.18f), noise);
        yield return Standing(plan, "LitetBordPianoRoom", SmallTable, 0.64f, 0.5f, noise);
        yield return Painting(plan, "TavlaToa", new Color(0.2f, 0.24f, 0.32f), noise);
        yield return Painting(plan, "TavlaTVroom", new Color(0.32f, 0.28f, 0.16f), noise);
        yield return Standing(plan, "LampaTVroom", FloorLamp, 1.7f, 0.4f, noise);
        yield return Standing(plan, "Galge", CoatHanger, 1.8f, 0.45f, noise);
        yield return Standing(plan, "Galge2", CoatHanger, 1.8f, 0.45f, noise);
        yield return Painting(plan, "TavlaPL2", new Color(0.28f, 0.18f, 0.26f), noise);
        yield return Standing(plan, "LampaMatsal", FloorLamp, 1.7f, 0.4f, noise);
        yield return Standing(plan, "LitetBordMatsal", SmallTable, 0.64f, 0.5f, noise);
    }

    /// <summary>A framed picture on a wall, facing into the house (toward its middle line).</summary>
    private static Prop Painting(HousePlan plan, string name, Color picture, NoiseProps.Kit noise)
    {
        var at = plan.Point(name);
        var template = new Template(name, go =>
        {
            Box(go, "Frame", new Vector3(0f, 0f, 0.02f), new Vector3(0.62f, 0.48f, 0.04f), frame);
            var canvas = Box(go, "Canvas", new Vector3(0f, 0f, -0.005f), new Vector3(0.52f, 0.38f, 0.01f), picture);
            // the canvas's own tone under its picture, which lets a little of it through; the nightmare house paints
            // the picture over, and the tone stays
            var paint = canvas.Required<MeshRenderer>();
            var tone = new Material(picture) { Gloss = 0.05f };
            paint.Materials = new[] { tone, new Material(new Color(1f, 1f, 1f, 0.8f), Scene) { Gloss = 0.05f } };
            var look = canvas.AddComponent<changeTextureNightmareSecond>();
            look.normalTexture = Scene;
            look.nightmareTexture = NightmareScene;
            go.AddComponent<BoxCollider>().Size = new Vector3(0.62f, 0.48f, 0.05f);
            NoiseProps.DressPainting(go, noise);
        });
        return new Prop(name, template, at, at.X < 0f ? -90f : 90f);
    }

    private static Prop Standing(HousePlan plan, string name, Action<GameObject> build, float height, float width, NoiseProps.Kit noise)
    {
        var at = plan.Point(name);
        return new Prop(name, new Template(name, go =>
        {
            build(go);
            NoiseProps.DressStanding(go, height, width, noise);
        }), at, 0f);
    }

    private static void SmallTable(GameObject go)
    {
        Box(go, "Top", new Vector3(0f, 0.62f, 0f), new Vector3(0.5f, 0.04f, 0.5f), wood);
        foreach (var (x, z) in new[] { (-0.2f, -0.2f), (0.2f, -0.2f), (-0.2f, 0.2f), (0.2f, 0.2f) })
            Box(go, "Leg", new Vector3(x, 0.3f, z), new Vector3(0.04f, 0.6f, 0.04f), wood);
        var c = go.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.32f, 0f);
        c.Size = new Vector3(0.5f, 0.64f, 0.5f);
    }

    private static void FloorLamp(GameObject go)
    {
        Box(go, "Foot", new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.04f, 0.3f), brass);
        EnemyFigures.Part(go.World, "Pole", go, Mesh.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(0.04f, 0.72f, 0.04f), brass);
        var top = EnemyFigures.Part(go.World, "Shade", go, Mesh.Cone, new Vector3(0f, 1.55f, 0f), new Vector3(0.45f, 0.35f, 0.45f), shade);
        top.Required<MeshRenderer>().RequiredMaterial().Emission = new Color(0.35f, 0.25f, 0.12f);
        var c = go.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.85f, 0f);
        c.Size = new Vector3(0.4f, 1.7f, 0.4f);
    }

    private static void CoatHanger(GameObject go)
    {
        Box(go, "Foot", new Vector3(0f, 0.03f, 0f), new Vector3(0.4f, 0.06f, 0.4f), wood);
        EnemyFigures.Part(go.World, "Pole", go, Mesh.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.06f, 0.87f, 0.06f), wood);
        foreach (var yaw in new[] { 0f, 90f, 180f, 270f })
        {
            var arm = EnemyFigures.Pivot(go.World, "Hook", go, new Vector3(0f, 1.65f, 0f), new Vector3(0f, yaw, 0f));
            Box(arm, "Peg", new Vector3(0f, 0.04f, -0.12f), new Vector3(0.03f, 0.03f, 0.2f), wood, new Vector3(-30f, 0f, 0f));
        }
        Box(go, "Coat", new Vector3(0f, 1.25f, -0.16f), new Vector3(0.42f, 0.7f, 0.12f), new Color(0.18f, 0.17f, 0.2f));
        var c = go.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.9f, 0f);
        c.Size = new Vector3(0.45f, 1.8f, 0.45f);
    }

    private static GameObject Box(GameObject parent, string name, Vector3 at, Vector3 size, Color colour, Vector3? euler = null) =>
        EnemyFigures.Part(parent.World, name, parent, Mesh.Cube, at, size, colour, euler);
}
