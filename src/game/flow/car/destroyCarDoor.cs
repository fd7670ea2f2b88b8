namespace FiveDays.Game.Flow.Car;

/// <summary>A broken door that goes once its timer has run out, if the scene sets it going.</summary>
public sealed class destroyCarDoor : Component
{
    public float brokenCardoorTimer = 20f;
    public bool destroyBrokenCardorr;

    public override void Update()
    {
        if (!destroyBrokenCardorr)
            return;
        brokenCardoorTimer -= Time.DeltaTime;
        if (brokenCardoorTimer <= 0f)
            Destroy(GameObject);
    }
}
