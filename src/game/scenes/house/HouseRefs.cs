using FiveDays.Game.Common;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What the wiring phase reaches in the built house: the hubs, the play screen's widgets, any object by name and the
/// plan's places and objects. Every look-up throws when it finds nothing (see <see cref="SceneRefs"/>).
/// </summary>
public sealed class HouseRefs
{
    public HouseRefs(World world, HousePlan plan)
    {
        World = world;
        Plan = plan;
    }

    public World World { get; }
    public HousePlan Plan { get; }

    public GameObject GameController => Object(ObjectNames.GameController);
    public GameObject Player => Object(ObjectNames.Player);
    public GameObject Camera => Object(ObjectNames.MainCamera);
    public GameObject Hud => Object(HouseHud.Canvas);

    /// <summary>An object by name, switched on or off.</summary>
    public GameObject Object(string name) => World.Named(name);

    public T Get<T>(string name) where T : class => Object(name).Required<T>();

    /// <summary>A widget of the play screen.</summary>
    public GameObject Widget(string name) => Hud.Child(name);

    public T Widget<T>(string name) where T : class => Widget(name).Required<T>();
}
