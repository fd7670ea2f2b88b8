namespace FiveDays.Engine.Core;

/// <summary>Scenes by name, each a builder that creates its objects; the index is the order of registration.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action<World> Build)> scenes = new();

    public void Register(string name, Action<World> build)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"scene '{name}' is registered twice");
        scenes.Add((name, build));
    }

    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);
    public bool Contains(string name) => IndexOf(name) >= 0;
    public IEnumerable<string> Names => scenes.Select(s => s.Name);
    internal Action<World> Builder(int index) => scenes[index].Build;
}
