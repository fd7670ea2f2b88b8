namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The fight's part of the house, in two steps: the objects (<see cref="Build"/>, with the other areas) and the
/// wiring phase's step (<see cref="Wire"/>), which ends with the dart that reaches the creatures.
/// </summary>
public static class Weapons
{
    public static void Build(HouseContext house)
    {
        KnockOuts.Build(house);
        Guns.Build(house);
        Blasts.Build(house);
        ShotDoors.Build(house);
    }

    public static void Wire(HouseContext h)
    {
        KnockOuts.Wire(h);
        Guns.Wire(h);
        Blasts.Wire(h);
        ShotDoors.Wire(h);
        WireHiding(h);
        Guns.WireCreatures(h, new Palette());
    }

    /// <summary>Hiding, the player's fire buttons and, in a coffin, the pepper spray go out of sight and hearing.</summary>
    private static void WireHiding(HouseContext h)
    {
        var shotgun = h.Widget(ItemScreen.ShootButtonHolder);
        var taser = h.Widget(ItemScreen.ShootStunButtonHolder);
        foreach (var bed in h.World.FindObjectsOfType<BedButtonBase>(includeInactive: true))
        {
            bed.shootButtonHolder = shotgun;
            bed.shootGunButtonHolder = taser;
            bed.throwButtonHolder = h.Widget(ItemScreen.ThrowButtonHolder);
        }
        foreach (var coffin in h.World.FindObjectsOfType<CoffinButtonBase>(includeInactive: true))
        {
            coffin.shootButtonHolder = shotgun;
            coffin.shootGunButtonHolder = taser;
            coffin.sprayButtonHolder = h.Widget(Blasts.SprayButtonHolder);
            coffin.spraySoundholder = h.Object(Blasts.SprayHiss);
            coffin.sprayButton = h.Widget(Blasts.SprayButton);
            coffin.sprayParticle = h.Object(Blasts.Spray);
        }
    }
}
