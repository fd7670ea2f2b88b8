namespace FiveDays.Game.Common;

/// <summary>Layer numbers the game's rays and scene data agree on.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    /// <summary>What the pick-up and use rays see.</summary>
    public const int Usable = 8;

    /// <summary>Left out of the enemies' eyes.</summary>
    public const int EyeIgnored = 10;

    /// <summary>The fuel inlets as the fuel filler's ray sees them, inside the inlet the pick-up ray sees.</summary>
    public const int FuelInlet = 3;

    /// <summary>The fixed mask value 9 of the fuel and bear-trap rays: layers 0 and 3.</summary>
    public const int FuelAndTrapMask = 9;
}
