using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// Routes each touch to the topmost shown widget under it that takes pointers: press on touch begin, drag while
/// it moves, release (and a click on a button released over itself) on end. Runs at any time scale.
/// </summary>
public sealed class UISystem
{
    private readonly World world;

    internal UISystem(World world) => this.world = world;

    /// <summary>Window size in pixels, set by the host; canvas units scale to fit it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public Vector2 ScreenToCanvas(Vector2 screen) => throw new NotImplementedException();

    internal void ProcessPointers() { }
}
