namespace FiveDays.Game.Flow.Car;

/// <summary>Where the car's bonnet comes off, the first time the car drives into this volume.</summary>
public sealed class motorhuvLoss : Component
{
    public GameObject motorhuv = null!;
    public bool MotorhuvLoss;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Common.Tags.Car) || MotorhuvLoss)
            return;
        MotorhuvLoss = true;
        StartCoroutine(carBackSensor.FallOff(this, motorhuv));
    }
}
