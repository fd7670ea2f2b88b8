/*
 * Builds the house's colours and finishes as ready-made materials, one for each named surface. The
 * initialisers run once when a palette is constructed, so reading a property again gives the same
 * Material, while a second palette makes new ones. Most entries go through small helpers that pair
 * a tint with a texture name or a finish; the rest, such as the glass and the glowing surfaces,
 * are written out in place.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's surfaces. Each build gets its own set; renderers copy what they are given, so the scene data
/// never writes through to another object.
/// </summary>
public sealed class Palette
{
    public Material Boards { get; } = Textured("boards", 0.42f, 0.3f, 0.2f);
    public Material DarkBoards { get; } = Textured("boards", 0.26f, 0.18f, 0.12f);
    public Material AtticBoards { get; } = Textured("boards", 0.46f, 0.37f, 0.27f);
    public Material Wallpaper { get; } = Textured("wallpaper", 0.55f, 0.5f, 0.4f);
    public Material GreenWallpaper { get; } = Textured("wallpaper", 0.36f, 0.42f, 0.32f);
    public Material RedWallpaper { get; } = Textured("wallpaper", 0.5f, 0.3f, 0.28f);
    public Material Plaster { get; } = Textured("plaster", 0.62f, 0.6f, 0.55f);
    public Material Concrete { get; } = Textured("concrete", 0.42f, 0.42f, 0.4f);
    public Material WetConcrete { get; } = Textured("concrete", 0.26f, 0.28f, 0.26f);
    public Material Brick { get; } = Textured("brick", 0.5f, 0.28f, 0.22f);
    public Material Grass { get; } = Textured("grass", 0.2f, 0.3f, 0.15f);
    public Material Gravel { get; } = Textured("dirt", 0.4f, 0.37f, 0.32f);
    public Material Dirt { get; } = Textured("dirt", 0.3f, 0.24f, 0.17f);
    public Material Water { get; } = Glossy("water", 0.12f, 0.18f, 0.16f, 0.85f);
    public Material Tiles { get; } = Textured("tiles", 0.7f, 0.72f, 0.7f);
    public Material Metal { get; } = Metallic(0.35f, 0.36f, 0.38f);
    public Material RustyMetal { get; } = Metallic(0.38f, 0.26f, 0.18f);
    public Material Wood { get; } = Textured("wood", 0.4f, 0.26f, 0.15f);
    public Material DarkWood { get; } = Textured("wood", 0.22f, 0.13f, 0.08f);
    public Material Fabric { get; } = Textured("fabric", 0.35f, 0.28f, 0.24f);
    public Material RedFabric { get; } = Textured("fabric", 0.4f, 0.12f, 0.1f);
    public Material Rug { get; } = Textured("fabric", 0.45f, 0.15f, 0.12f);
    public Material Linen { get; } = Textured("fabric", 0.68f, 0.65f, 0.58f);
    public Material Porcelain { get; } = Glossy(null, 0.82f, 0.82f, 0.78f, 0.7f);
    /// <summary>
    /// The one tint here with an explicit alpha (0.45), and the one entry that sets its own
    /// RenderQueue; the panes of glazed openings are made of it.
    /// </summary>
    public Material Glass { get; } = new(new Color(0.08f, 0.1f, 0.14f, 0.45f)) { Gloss = 0.9f, RenderQueue = 3000 };
    /// <summary>
    /// Borrows the tile texture under a dark brown tint, as Bark borrows wood and Leaves grass, so
    /// a change to those textures shows here too.
    /// </summary>
    public Material Roof { get; } = Textured("tiles", 0.24f, 0.14f, 0.12f);
    public Material Bark { get; } = Textured("wood", 0.18f, 0.13f, 0.1f);
    public Material Leaves { get; } = Textured("grass", 0.08f, 0.14f, 0.07f);
    public Material Black { get; } = new(new Color(0.02f, 0.02f, 0.02f));
    public Material Screen { get; } = new(new Color(0.05f, 0.08f, 0.06f)) { Emission = new Color(0.05f, 0.12f, 0.08f), Gloss = 0.8f };
    public Material LampGlow { get; } = new(new Color(1f, 0.85f, 0.6f)) { Emission = new Color(1f, 0.78f, 0.45f) };
    public Material Bone { get; } = new(new Color(0.7f, 0.66f, 0.55f));

    /// <summary>
    /// Each call makes its own Texture, even for a name already used: the three board shades hold
    /// three Texture objects named boards and differ only in tint.
    /// </summary>
    private static Material Textured(string texture, float r, float g, float b) => new(new Color(r, g, b), new Texture(texture));

    /// <summary>
    /// A null name gives a material without a texture: Porcelain is just its tint with gloss 0.7.
    /// </summary>
    private static Material Glossy(string? texture, float r, float g, float b, float gloss) =>
        new(new Color(r, g, b), texture == null ? null : new Texture(texture)) { Gloss = gloss };

    /// <summary>
    /// Metallic and gloss are fixed here, so Metal and RustyMetal differ only in tint.
    /// </summary>
    private static Material Metallic(float r, float g, float b) =>
        new(new Color(r, g, b), new Texture("metal")) { Metallic = 0.7f, Gloss = 0.5f };
}
