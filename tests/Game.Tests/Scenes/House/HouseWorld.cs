using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>A headless world holding the house's layout alone, opened as a scene so the navigation bakes it.</summary>
public sealed class HouseWorld
{
    public const float Frame = 1f / 60f;
    private const string SceneName = "HouseLayoutOnly";

    public HouseWorld()
    {
        World = new World(seed: 3, assets: TestAssets.Shared);
        World.Scenes.Register(SceneName, w =>
        {
            var house = new HouseContext(w);
            HouseLayout.Build(house);
            Plan = house.Plan;
        });
        World.Start(SceneName);
    }

    public World World { get; }
    public HousePlan Plan { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public GameObject Object(string name) =>
        World.Objects.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public IEnumerable<Collider> Colliders() =>
        World.Objects.All.SelectMany(go => go.GetComponents<Collider>());

    /// <summary>The first collider straight below a point (triggers skipped, as the footstep rays do).</summary>
    public bool Below(Vector3 point, out RaycastHit hit, float reach = 2f) =>
        World.Physics.Raycast(point + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out hit, reach + 0.5f);
}
