/*
 * Holds one routine's progress as plain data: the owner is fixed at construction, and engine code
 * outside the class updates the rest.
 */
using System.Collections;

namespace FiveDays.Engine.Core;

/// <summary>Handle of a running timed routine.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal readonly Component Owner;
    internal object? Waiting;
    internal double WaitEnd;
    internal bool WaitUnscaled;
    internal int YieldFrame;

    internal Coroutine(Component owner) => Owner = owner;

    public bool IsDone { get; internal set; }
}
