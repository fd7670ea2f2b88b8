using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.House;
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// How the house can look: the nightmare house (the wallpaper rotten and streaked with blood, the beds, sofas and
/// rugs soaked dark red, the porcelain of the bathrooms, the fridge and the piano keys wet red), and the Christmas
/// decorations, switched off until <see cref="ChristmasScript"/> on "GameController" finds it is the season: a tree
/// in the TV room, a garland over the main door and candles in the bedroom window.
/// Textures by name: "wallpaper" and "wallpaper-nightmare".
/// </summary>
public static class HouseLooks
{
    public const string HouseRoot = "House";
    public const string ChristmasTree = "ChristmasTree";
    public const string ChristmasTreePos = "ChristmasTreePos";
    public const string Wallpaper = "wallpaper";
    public const string NightmareWallpaper = "wallpaper-nightmare";

    /// <summary>Soaked dark red in nightmare mode, still matte: what is made of cloth.</summary>
    private static readonly string[] soaked =
    {
        "PlayerBed/Pillow", "PlayerBed/Mattress", "PlayerBed/Blanket",
        "BedOld/Pillow", "BedOld/Mattress", "BedOld/Blanket",
        "BedGuest/Pillow", "BedGuest/Mattress", "BedGuest/Blanket",
        "BedChild/Pillow", "BedChild/Mattress", "BedChild/Blanket",
        "Cradle/Blanket",
        "Sofa/Seat", "Sofa/Back", "Sofa/ArmL", "Sofa/ArmR",
        "Armchair/Seat", "Armchair/Back", "PianoChair/Seat", "PianoChair/Back",
        "RugBedroom", "LandingRug", "RugTVroom", "RugDining", "HallRug",
    };

    /// <summary>Wet red, half metal and glossy in nightmare mode: porcelain and enamel.</summary>
    private static readonly string[] wet =
    {
        "Toilet/Bowl", "ToiletSink/Basin", "BathroomToilet/Bowl", "BathroomSink/Basin", "Bathtub/Tub", "ShowerTray",
        "Fridge/Body", "Piano/Keys",
    };

    /// <summary>The looks of the built house; after the floors and their furniture, before the hubs are wired.</summary>
    public static void Build(World world, HousePlan plan)
    {
        var house = world.Named(HouseRoot);
        Nightmare(house);
        Christmas(new HouseKit(world, plan), world.Named(ObjectNames.GameController));
    }

    /// <summary>The furniture reset puts the tree back at Christmas, so it is wired to the tree and its place.</summary>
    public static void WireTree(HouseRefs h)
    {
        var reset = h.GameController.Required<furnitureControlls>();
        reset.christmasTree = h.Object(ChristmasTree);
        reset.christmasTreePos = h.Object(ChristmasTreePos).Transform;
    }

    private static void Nightmare(GameObject house)
    {
        // every papered wall: the normal texture is the one it was built with, so a normal game changes nothing
        var rotten = new Texture(NightmareWallpaper);
        var walls = 0;
        foreach (var r in house.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Material?.MainTexture is not { Name: Wallpaper } paper)
                continue;
            var look = r.GameObject.AddComponent<changeTextureNightmare>();
            look.normalTexture = paper;
            look.nightmareTexture = rotten;
            walls++;
        }
        if (walls == 0)
            throw new InvalidOperationException("the nightmare house found no papered wall");
        foreach (var path in soaked)
            ByPath(house, path).AddComponent<ChangeToNightmareColorNoGloss>();
        foreach (var path in wet)
            ByPath(house, path).AddComponent<ChangeToNightmareColor>();
    }

    /// <summary>"Piece/Part": the part of the named piece of furniture.</summary>
    private static GameObject ByPath(GameObject root, string path)
    {
        var at = root;
        foreach (var name in path.Split('/'))
            at = at.Child(name);
        return at;
    }

    private static void Christmas(HouseKit kit, GameObject gc)
    {
        var g = kit.Group("ChristmasStuff");
        var christmas = gc.AddComponent<ChristmasScript>();
        christmas.christmasStuff = new[]
        {
            Tree(kit, g, new Vector3(-7.25f, Ground, 6.3f)),
            Garland(kit, g, "ChristmasGarland", new Vector3(0f, Ground + 2.36f, South - 0.09f), 1.5f),
            Candles(kit, g, "ChristmasCandles", new Vector3(-5f, Upper + 0.9f, South - 0.12f)),
        };
        foreach (var decoration in christmas.christmasStuff)
            decoration.SetActive(false);
    }

    /// <summary>A fir in a pot with baubles, lights and a star, and presents at its foot; it can be knocked over.</summary>
    private static GameObject Tree(HouseKit kit, GameObject g, Vector3 foot)
    {
        var p = kit.Paint;
        var tree = kit.Group(ChristmasTree, g);
        tree.Transform.Position = foot;
        var place = kit.Group(ChristmasTreePos, g);
        place.Transform.Position = foot;
        var needles = new Material(new Color(0.05f, 0.2f, 0.08f), new Texture("grass")) { Gloss = 0.1f };
        kit.Shape("Pot", tree, Mesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.45f, 0.3f, 0.45f), p.RedFabric, isStatic: false);
        kit.Shape("Trunk", tree, Mesh.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.1f, 0.3f, 0.1f), p.Bark, isStatic: false);
        var tiers = new[] { (0.55f, 0.9f, 1.2f), (0.95f, 0.75f, 0.95f), (1.3f, 0.6f, 0.7f), (1.62f, 0.45f, 0.42f) };
        foreach (var (y, height, width) in tiers)
            kit.Shape("Branches", tree, Mesh.Cone, new Vector3(0f, y + height / 2f, 0f), new Vector3(width, height, width), needles, isStatic: false);
        kit.Shape("Star", tree, Mesh.Sphere, new Vector3(0f, 2.12f, 0f), new Vector3(0.12f, 0.16f, 0.05f),
            new Material(new Color(1f, 0.85f, 0.3f)) { Emission = new Color(1f, 0.8f, 0.3f) }, isStatic: false);
        var colours = new[] { new Color(0.7f, 0.05f, 0.05f), new Color(0.85f, 0.7f, 0.2f), new Color(0.15f, 0.25f, 0.65f) };
        var baubles = 0;
        foreach (var (y, height, width) in tiers)
            for (var k = 0; k < 5; k++)
            {
                var a = (k + y * 3f) * MathF.Tau / 5f;
                var r = width * 0.42f;
                var at = new Vector3(MathF.Cos(a) * r, y + height * 0.3f, MathF.Sin(a) * r);
                var colour = colours[baubles++ % colours.Length];
                var bauble = new Material(colour, new Texture("metal")) { Metallic = 0.6f, Gloss = 0.8f };
                if (k % 2 == 0)
                    bauble.Emission = new Color(colour.R * 0.6f, colour.G * 0.6f, colour.B * 0.6f);
                kit.Shape("Bauble", tree, Mesh.Sphere, at, new Vector3(0.08f), bauble, isStatic: false);
            }
        foreach (var (x, z, w, colour) in new[] { (0.35f, 0.3f, 0.3f, new Color(0.6f, 0.08f, 0.06f)), (-0.3f, 0.35f, 0.25f, new Color(0.15f, 0.35f, 0.15f)) })
        {
            kit.Shape("Present", tree, Mesh.Cube, new Vector3(x, w / 2f, z), new Vector3(w, w, w), new Material(colour), isStatic: false);
            kit.Shape("Ribbon", tree, Mesh.Cube, new Vector3(x, w / 2f, z), new Vector3(w + 0.01f, w + 0.01f, 0.04f),
                new Material(new Color(0.85f, 0.75f, 0.3f)), isStatic: false);
        }
        var glow = kit.Lamp("TreeLights", tree, new Vector3(0f, 1.1f, -0.4f), 3f, 0.35f, hanging: false);
        glow.Child("Bulb").SetActive(false);
        var body = tree.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 1.05f, 0f);
        body.Size = new Vector3(0.9f, 2.1f, 0.9f);
        return tree;
    }

    /// <summary>A fir garland with small lights along it.</summary>
    private static GameObject Garland(HouseKit kit, GameObject g, string name, Vector3 middle, float length)
    {
        var garland = kit.Group(name, g);
        garland.Transform.Position = middle;
        var green = new Material(new Color(0.06f, 0.22f, 0.08f), new Texture("grass")) { Gloss = 0.1f };
        kit.Shape("Fir", garland, Mesh.Capsule, Vector3.Zero, new Vector3(0.09f, length / 2f, 0.09f), green, new Vector3(0f, 0f, 90f));
        for (var k = 0; k < 7; k++)
        {
            var x = (k / 6f - 0.5f) * (length - 0.15f);
            var colour = k % 2 == 0 ? new Color(1f, 0.3f, 0.2f) : new Color(1f, 0.85f, 0.4f);
            kit.Shape("Light", garland, Mesh.Sphere, new Vector3(x, -0.05f, -0.05f), new Vector3(0.035f),
                new Material(colour) { Emission = colour });
        }
        return garland;
    }

    /// <summary>An arch of seven electric candles on the window sill.</summary>
    private static GameObject Candles(HouseKit kit, GameObject g, string name, Vector3 sill)
    {
        var p = kit.Paint;
        var arch = kit.Group(name, g);
        arch.Transform.Position = sill;
        kit.Shape("Base", arch, Mesh.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.7f, 0.04f, 0.06f), p.DarkWood);
        var flame = new Material(new Color(1f, 0.8f, 0.45f)) { Emission = new Color(1f, 0.75f, 0.4f) };
        for (var k = 0; k < 7; k++)
        {
            var t = k / 6f - 0.5f;
            var height = 0.1f + 0.16f * (1f - 4f * t * t);
            kit.Shape("Candle", arch, Mesh.Cylinder, new Vector3(t * 0.6f, 0.04f + height / 2f, 0f), new Vector3(0.025f, height, 0.025f), p.Linen);
            kit.Shape("Flame", arch, Mesh.Sphere, new Vector3(t * 0.6f, 0.06f + height, 0f), new Vector3(0.022f, 0.035f, 0.022f), flame);
        }
        return arch;
    }
}
