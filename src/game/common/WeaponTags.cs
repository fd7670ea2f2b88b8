namespace FiveDays.Game.Common;

/// <summary>The tags the shotgun's ray, the taser's dart and the blast act on, beside the enemies' own.</summary>
public static class WeaponTags
{
    /// <summary>The old man asleep on the sofa: his sofa body.</summary>
    public const string BrumlekSoffa = "brumleksoffa";
    public const string ShootButton = "shootbutton";
    public const string BearTrap = "beartrap";
    public const string GasCan = "gascan";
    public const string TortyrSpak = "tortyrspak";
    public const string Board1 = "pricktavla1";
    public const string Board2 = "pricktavla2";
    public const string Board3 = "pricktavla3";

    /// <summary>A dart pick-up, which the teleport volumes move out of reach-less places.</summary>
    public const string TaserArrow = "taserarrow";

    /// <summary>What the water monster's call volume answers: a thrown grenade falling in.</summary>
    public const string Weapon = "weapon";
}
