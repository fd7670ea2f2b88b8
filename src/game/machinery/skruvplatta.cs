using System.Collections;

namespace FiveDays.Game.Machinery;

/// <summary>A plate held by two screws: a second after both are out it falls.</summary>
public sealed class skruvplatta : Component
{
    public const float ScrewSeconds = 0.8f;

    public bool skruv1;
    public bool skruv2;
    public GameObject Screw1 = null!;
    public GameObject Screw2 = null!;
    public bool skruvBorta;

    public override void Update()
    {
        if (!skruv1 || !skruv2 || skruvBorta)
            return;
        skruvBorta = true;
        StartCoroutine(plattaFaller());
    }

    public IEnumerator Screw1Bort() => ScrewOut(Screw1);

    public IEnumerator Screw2Bort() => ScrewOut(Screw2);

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
