using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// How the house can look: the nightmare house (the wallpaper rotten and streaked with blood, the beds, sofas and
/// rugs soaked dark red, the porcelain of the bathrooms, the fridge and the piano keys wet red), and the Christmas
/// decorations, switched off until <see cref="ChristmasScript"/> on "GameController" finds it is the season: the tree
/// in the TV room (the noise props make it and its crash, this dresses it), a garland over the main door and
/// candles in the bedroom window.
/// Textures by name: "wallpaper" and "wallpaper-nightmare".
/// </summary>
public static class HouseLooks
{
    public const string HouseRoot = "House";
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

    /// <summary>The looks of the built house; after the floors, their furniture, the noise props and the hubs.</summary>
    public static void Build(HouseContext house)
    {
        Nightmare(house.Object(HouseRoot));
        Christmas(house, house.GameController);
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

    private static void Christmas(HouseContext kit, GameObject gc)
    {
        var g = kit.Group("ChristmasDecorations");
        Dress(kit, kit.World.Named(NoiseProps.ChristmasTree));
        var christmas = gc.AddComponent<ChristmasScript>();
        christmas.christmasStuff = new[]
        {
            // the tree with its crash stands in its own group, off until now
            kit.World.Named(NoiseProps.ChristmasStuff),
            Garland(kit, g, "ChristmasGarland", new Vector3(0f, Ground + 2.36f, South - 0.09f), 1.5f),
            Candles(kit, g, "ChristmasCandles", new Vector3(-5f, Upper + 0.9f, South - 0.12f)),
        };
        foreach (var decoration in christmas.christmasStuff)
            decoration.SetActive(false);
    }

    /// <summary>The tree dressed: baubles, some of them lit, a glow among the branches and presents at its foot.</summary>
    private static void Dress(HouseContext kit, GameObject tree)
    {
        var colours = new[] { new Color(0.7f, 0.05f, 0.05f), new Color(0.85f, 0.7f, 0.2f), new Color(0.15f, 0.25f, 0.65f) };
        var baubles = 0;
        // round the three tiers of branches, a little inside their rims
        foreach (var (y, width) in new[] { (0.45f, 0.9f), (0.87f, 0.65f), (1.29f, 0.4f) })
            for (var k = 0; k < 5; k++)
            {
                var a = (k + y * 3f) * MathF.Tau / 5f;
                var r = width * 0.4f;
                var colour = colours[baubles++ % colours.Length];
                var bauble = new Material(colour, new Texture("metal")) { Metallic = 0.6f, Gloss = 0.8f };
                if (k % 2 == 0)
                    bauble.Emission = new Color(colour.R * 0.6f, colour.G * 0.6f, colour.B * 0.6f);
                kit.Shape("Bauble", tree, Mesh.Sphere, new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), new Vector3(0.07f), bauble, isStatic: false);
            }
        foreach (var (x, z, w, colour) in new[] { (0.42f, 0.35f, 0.28f, new Color(0.6f, 0.08f, 0.06f)), (-0.38f, 0.4f, 0.22f, new Color(0.15f, 0.35f, 0.15f)) })
        {
            kit.Shape("Present", tree, Mesh.Cube, new Vector3(x, w / 2f, z), new Vector3(w, w, w), new Material(colour), isStatic: false);
            kit.Shape("Ribbon", tree, Mesh.Cube, new Vector3(x, w / 2f, z), new Vector3(w + 0.01f, w + 0.01f, 0.04f),
                new Material(new Color(0.85f, 0.75f, 0.3f)), isStatic: false);
        }
        // the tree stands only at Christmas
        var glow = kit.Lamp("TreeLights", tree, new Vector3(0f, 1f, 0.45f), 3f, 0.35f, hanging: false, baked: false);
        glow.Child("Bulb").SetActive(false);
    }

    /// <summary>A fir garland with small lights along it.</summary>
    private static GameObject Garland(HouseContext kit, GameObject g, string name, Vector3 middle, float length)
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
    private static GameObject Candles(HouseContext kit, GameObject g, string name, Vector3 sill)
    {
        var p = kit.Paint;
        var arch = kit.Group(name, g);
        arch.Transform.Position = sill;
        kit.Shape("Base", arch, Mesh.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.7f, 0.04f, 0.06f), p.DarkWood);
        // electric candles: the bulbs glow and the white stems catch a little of it (a cylinder is two units tall)
        var flame = new Material(new Color(1f, 0.85f, 0.5f)) { Emission = new Color(1f, 0.8f, 0.45f) };
        var stem = new Material(new Color(0.85f, 0.82f, 0.75f)) { Emission = new Color(0.22f, 0.18f, 0.12f) };
        for (var k = 0; k < 7; k++)
        {
            var t = k / 6f - 0.5f;
            var height = 0.1f + 0.16f * (1f - 4f * t * t);
            kit.Shape("Candle", arch, Mesh.Cylinder, new Vector3(t * 0.6f, 0.04f + height / 2f, 0f), new Vector3(0.03f, height / 2f, 0.03f), stem);
            kit.Shape("Flame", arch, Mesh.Sphere, new Vector3(t * 0.6f, 0.07f + height, 0f), new Vector3(0.04f, 0.06f, 0.04f), flame);
        }
        return arch;
    }
}
