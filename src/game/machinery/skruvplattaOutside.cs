using System.Collections;

namespace FiveDays.Game.Machinery;

/// <summary>The plate outside, held by four screws: a second after all four are out it falls.</summary>
public sealed class skruvplattaOutside : Component
{
    public const float ScrewSeconds = 0.8f;

    public bool skruv1;
    public bool skruv2;
    public bool skruv3;
    public bool skruv4;
    public GameObject Screw1 = null!;
    public GameObject Screw2 = null!;
    public GameObject Screw3 = null!;
    public GameObject Screw4 = null!;
    public bool skruvBorta;

    public override void Update()
    {
        if (!skruv1 || !skruv2 || !skruv3 || !skruv4 || skruvBorta)
            return;
        skruvBorta = true;
        StartCoroutine(plattaFaller());
    }

    public IEnumerator Screw1Bort() => ScrewOut(Screw1);

    public IEnumerator Screw2Bort() => ScrewOut(Screw2);

    public IEnumerator Screw3Bort() => ScrewOut(Screw3);

    public IEnumerator Screw4Bort() => ScrewOut(Screw4);

    public IEnumerator plattaFaller()
    {
        yield return new WaitForSeconds(1f);
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = false;
    }

    private IEnumerator ScrewOut(GameObject screw)
    {
        yield return new WaitForSeconds(ScrewSeconds);
        Destroy(screw);
    }
}
