namespace FiveDays.Game.Machinery;

/// <summary>Sits on the house lock; nothing reads its two cog flags.</summary>
public sealed class PlayHouseLock : Component
{
    public bool kugg1OK;
    public bool kugg2OK;
}
