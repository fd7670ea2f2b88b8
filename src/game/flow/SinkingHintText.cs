namespace FiveDays.Game.Flow;

/// <summary>A hint text that sinks slowly for 3 s from its start height, then hides and goes back up.</summary>
public abstract class SinkingHintText : Component
{
    public bool travelDown;
    public float timer = 3f;

    protected abstract float StartHeight { get; }

    public override void Start()
    {
        SetHeight(StartHeight);
        travelDown = true;
    }

    public override void Update()
    {
        if (!travelDown)
            return;
        timer -= Time.DeltaTime;
        // per frame, not per second: the slide is as long as the frames are many
        SetHeight(Transform.LocalPosition.Y - 0.001f);
        if (timer < 0f)
        {
            timer = 3f;
            travelDown = false;
            SetHeight(StartHeight);
            GameObject.SetActive(false);
        }
    }

    private void SetHeight(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
