using System.Collections;

namespace FiveDays.Engine.Core;

/// <summary>
/// Runs timed routines. The first step runs inside the call that starts it. A seconds-wait ends on the first
/// later frame at which that much scaled time has passed since it began; when a routine goes straight from one
/// seconds-wait into another, the second begins where the first was due, so overshoot does not pile up.
/// A routine stops when its owner's object is switched off or destroyed; disabling only the component does not.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> snapshot = new();

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Warning($"routine not started: '{owner.Name}' is inactive");
            co.IsDone = true;
            return co;
        }
        co.Stack.Push(routine);
        // listed before its first step, so a first step that switches its own object off also stops it
        running.Add(co);
        Advance(co);
        if (co.IsDone)
            running.Remove(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co != null)
            co.IsDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in running)
            if (co.Owner == owner)
                co.IsDone = true;
    }

    internal void Resume()
    {
        var meter = world.Meter;
        meter?.Begin();
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var co in snapshot)
        {
            if (co.IsDone)
                continue;
            // a routine's step and its wait's condition are its owner's cost
            meter?.Begin();
            if (Ready(co))
                Advance(co);
            meter?.End("routine", co.Owner);
        }
        running.RemoveAll(static c => c.IsDone);
        meter?.End("routines", null);
    }


    private bool Ready(Coroutine co)
    {
        var clock = world.Time;
        if (clock.FrameCount <= co.YieldFrame)
            return false;
        switch (co.Waiting)
        {
            case null:
                return true;
            case WaitForSeconds:
                return (co.WaitUnscaled ? clock.UnscaledTimeAsDouble : clock.TimeAsDouble) >= co.WaitEnd - 1e-6;
            case WaitUntil u:
                return Check(co, u.Condition, true);
            case WaitWhile w:
                return Check(co, w.Condition, false);
            case Coroutine other:
                return other.IsDone;
            default:
                return true;
        }
    }

    private bool Check(Coroutine co, Func<bool> condition, bool want)
    {
        try
        {
            return condition() == want;
        }
        catch (Exception e)
        {
            world.Log.Exception(e, co.Owner.Name);
            co.IsDone = true;
            return false;
        }
    }

    private void Advance(Coroutine co)
    {
        var carry = co.Waiting is WaitForSeconds ? co.WaitEnd : (double?)null;
        co.Waiting = null;
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                world.Log.Exception(e, co.Owner.Name);
                co.IsDone = true;
                return;
            }
            if (co.IsDone || co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy)
            {
                co.IsDone = true;
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    co.IsDone = true;
                    return;
                }
                continue;
            }
            var y = top.Current;
            co.YieldFrame = world.Time.FrameCount;
            switch (y)
            {
                case null:
                    co.Waiting = null;
                    return;
                case WaitForSeconds s:
                    co.Waiting = s;
                    co.WaitUnscaled = false;
                    co.WaitEnd = (carry ?? world.Time.TimeAsDouble) + s.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.Waiting = new WaitForSeconds(r.Seconds);
                    co.WaitUnscaled = true;
                    co.WaitEnd = world.Time.UnscaledTimeAsDouble + r.Seconds;
                    carry = null;
                    return;
                case WaitUntil u:
                    carry = null;
                    if (Check(co, u.Condition, true))
                        continue;
                    co.Waiting = u;
                    return;
                case WaitWhile w:
                    carry = null;
                    if (Check(co, w.Condition, false))
                        continue;
                    co.Waiting = w;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    carry = null;
                    if (other.IsDone)
                        continue;
                    co.Waiting = other;
                    return;
                default:
                    co.Waiting = null;
                    return;
            }
        }
    }
}
