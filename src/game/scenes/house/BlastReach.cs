namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What a blast reaches and hears, one for every gas can and grenade of the house. The old people, the hub and the
/// gun's holder are there when the items are built; the baby is built after them, so the wiring gives it.
/// </summary>
public sealed class BlastReach
{
    public BlastReach(HouseContext h)
    {
        Hagvor = h.Hagvor;
        Brumlek = h.Brumlek;
        GameController = h.GameController;
        Gun = h.Object(HouseItems.GunRay);
        Noise = NoiseProps.HeardByBoth(NoiseMarkers.HagvorMarker(), NoiseMarkers.BrumlekMarker(), Hagvor, Brumlek);
        Boom = new WeaponSounds(97, h.World.Assets).Blast();
        Scream = new HuntSounds(h.World.Assets).Scream("monsterScream");
    }

    public GameObject Hagvor { get; }
    public GameObject Brumlek { get; }
    public GameObject GameController { get; }
    public GameObject Gun { get; }
    public Template Noise { get; }
    public AudioClip Boom { get; }
    public AudioClip Scream { get; }

    /// <summary>"PallidraBaby"; set by the wiring, before any copy is made.</summary>
    public GameObject Baby { get; set; } = null!;
}
