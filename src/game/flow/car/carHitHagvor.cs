using FiveDays.Game.Common;

namespace FiveDays.Game.Flow.Car;

/// <summary>
/// The car's hit volume, live only while the car moves. It keeps the old woman in its field and does nothing with
/// her: a car that touches her leaves her as she was.
/// </summary>
public sealed class carHitHagvor : Component
{
    [EmptyInScene("found each frame by the volume itself")]
    public GameObject hagvor;

    public override void Update() => hagvor = Find(ObjectNames.HagvorParent);
}
