using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>A screen canvas; its children are drawn over the 3D view, later siblings on top. Higher sort order is on top.</summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1280f, 720f);
    public int SortOrder { get; set; }
}
