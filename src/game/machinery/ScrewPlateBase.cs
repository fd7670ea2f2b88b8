using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// A plate held on a wall by screws, each taken out by its own routine: a second after the last one is out the plate
/// falls. The kinds of plate differ only in how many screws hold them.
/// </summary>
public abstract class ScrewPlateBase : Component
{
    public const float ScrewSeconds = 0.8f;
    public const float FallSeconds = 1f;

    public bool skruvBorta;

    /// <summary>Every screw that holds the plate is out.</summary>
    protected abstract bool AllScrewsOut { get; }

    public override void Update()
    {
        if (!AllScrewsOut || skruvBorta)
            return;
        skruvBorta = true;
        StartCoroutine(plattaFaller());
    }

    public IEnumerator plattaFaller()
    {
        yield return new WaitForSeconds(FallSeconds);
        GameObject.Required<Rigidbody>().IsKinematic = false;
    }

    protected IEnumerator ScrewOut(GameObject screw)
    {
        yield return new WaitForSeconds(ScrewSeconds);
        Destroy(screw);
    }
}
