namespace FiveDays.Game.Flow;

/// <summary>Slow motion for five seconds of game time, then the second camera.</summary>
public class StartTrailer : Component
{
    public GameObject Cam1 = null!;
    public GameObject Cam2 = null!;

    public override void Start() => StartCoroutine(SlowMotion());

    private IEnumerator SlowMotion()
    {
        World.Time.TimeScale = 0.13f;
        yield return new WaitForSeconds(5f);
        World.Time.TimeScale = 1f;
        Cam2.SetActive(true);
        Cam1.SetActive(false);
    }
}
