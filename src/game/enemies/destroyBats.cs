namespace FiveDays.Game.Enemies;

/// <summary>A flock of bats is gone 2 s after it shows.</summary>
public sealed class destroyBats : Component
{
    public GameObject bats = null!;
    public float timer = 2f;

    public override void Update()
    {
        if (!bats.ActiveInHierarchy)
            return;
        timer -= Time.DeltaTime;
        if (timer >= 0f)
            return;
        timer = 2f;
        bats.SetActive(false);
    }
}
