namespace FiveDays.Engine.Core;

/// <summary>
/// On a component's reference field that the scene leaves empty on purpose. The reason says who fills it instead
/// (at run time, from another component) or why nothing is there (no code reads it, a later feature does).
/// <see cref="SceneCheck"/> skips the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EmptyInSceneAttribute : Attribute
{
    public EmptyInSceneAttribute(string reason)
    {
        if (string.IsNullOrWhiteSpace(reason))
            throw new ArgumentException("an empty reference needs its reason", nameof(reason));
        Reason = reason;
    }

    public string Reason { get; }
}
