namespace FiveDays.Engine.Core;

/// <summary>
/// A recipe for an object tree (a prefab). <see cref="World.Instantiate"/> makes a root named
/// <see cref="Name"/> + "(Clone)" and lets <see cref="Build"/> add its components and children.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }
    public Action<GameObject> Build { get; }
}
