using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>Calls a widget's change handlers one by one, each contained, so one failing handler does not stop the rest.</summary>
internal static class Notify
{
    public static void Each<T>(Component owner, Action<T>? handlers, T value)
    {
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
        {
            var handler = (Action<T>)d;
            owner.World.Lifecycle.Safe(owner, () => handler(value));
        }
    }
}
