using System.Diagnostics.CodeAnalysis;

namespace FiveDays.Engine.Core;

/// <summary>
/// Whether a held reference still names something in the world. A destroyed object keeps its reference alive, so
/// a plain null test would take it for present; wherever the game asks whether something is there, it asks here.
/// </summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this GameObject? go) => go is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Transform? t) => t is { GameObject.IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? c) => c is { IsDestroyed: false };
}
