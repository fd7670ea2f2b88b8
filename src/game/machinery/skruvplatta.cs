/*
 * Each coroutine hands its own screw to ScrewOut; AllScrewsOut needs both skruv flags, which
 * nothing in this class sets.
 */
namespace FiveDays.Game.Machinery;

/// <summary>A plate held by two screws.</summary>
public sealed class skruvplatta : ScrewPlateBase
{
    public bool skruv1;
    public bool skruv2;
    public GameObject Screw1 = null!;
    public GameObject Screw2 = null!;

    protected override bool AllScrewsOut => skruv1 && skruv2;

    public IEnumerator Screw1Bort() => ScrewOut(Screw1);

    public IEnumerator Screw2Bort() => ScrewOut(Screw2);
}
