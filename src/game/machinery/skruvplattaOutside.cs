/*
 * Ties four screws to ScrewPlateBase: each coroutine passes its own screw object to ScrewOut, and
 * none sets a skruv flag here.
 */
namespace FiveDays.Game.Machinery;

/// <summary>The plate outside, held by four screws.</summary>
public sealed class skruvplattaOutside : ScrewPlateBase
{
    public bool skruv1;
    public bool skruv2;
    public bool skruv3;
    public bool skruv4;
    public GameObject Screw1 = null!;
    public GameObject Screw2 = null!;
    public GameObject Screw3 = null!;
    public GameObject Screw4 = null!;

    /// <summary>
    /// One flag still false, say skruv3, keeps this false whatever the other three hold.
    /// </summary>
    protected override bool AllScrewsOut => skruv1 && skruv2 && skruv3 && skruv4;

    public IEnumerator Screw1Bort() => ScrewOut(Screw1);

    public IEnumerator Screw2Bort() => ScrewOut(Screw2);

    public IEnumerator Screw3Bort() => ScrewOut(Screw3);

    public IEnumerator Screw4Bort() => ScrewOut(Screw4);
}
