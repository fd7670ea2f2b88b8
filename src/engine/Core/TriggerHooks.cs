namespace FiveDays.Engine.Core;

/// <summary>The trigger hooks a component's class overrides, read once per component.</summary>
[Flags]
internal enum TriggerHooks : byte
{
    Unread = 0,
    Read = 1,
    Enter = 2,
    Stay = 4,
    Exit = 8,
}
