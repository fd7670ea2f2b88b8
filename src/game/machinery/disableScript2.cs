namespace FiveDays.Game.Machinery;

/// <summary>Counts 10 s of game time from each switch-on, then switches its object off.</summary>
public sealed class disableScript2 : Component
{
    public const float Seconds = 10.0f;

    public bool timer;
    public float time;

    public override void OnEnable()
    {
        time = 0f;
        timer = true;
    }

    public override void Update()
    {
        if (!timer)
            return;
        time += Time.DeltaTime;
        if (time < Seconds)
            return;
        timer = false;
        GameObject.SetActive(false);
    }
}
