/*
 * A press runs TaskOnClick, which checks the count kept by checkSprayCounter, then sprayTime, and
 * only then switches cloud and hiss on and starts time() to switch both off again.
 */
namespace FiveDays.Game.Player;

/// <summary>The pepper spray on its on-screen button: a press sprays a cloud with its hiss for a second, five in all.</summary>
public sealed class sprayPepper : Component
{
    public const float SpraySeconds = 1f;

    public GameObject spray = null!;
    public GameObject soundHolder = null!;
    public Button btn1 = null!;
    public bool sprayTime;
    public GameObject checkSpray = null!;

    public override void Start()
    {
        btn1.OnClick += TaskOnClick;
        sprayTime = false;
    }

    public void TaskOnClick()
    {
        var counter = checkSpray.GetComponent<checkSprayCounter>()!;
        // The empty check comes before the sprayTime check, so a press while the last spray is
        // still out calls checkingSpray instead of being ignored.
        if (counter.sprayCounter <= 0f)
        {
            counter.checkingSpray();
            return;
        }
        if (sprayTime)
            return;
        spray.SetActive(true);
        sprayTime = true;
        soundHolder.SetActive(true);
        counter.sprayCounter -= 1f;
        StartCoroutine(time());
    }

    public IEnumerator time()
    {
        yield return new WaitForSeconds(SpraySeconds);
        spray.SetActive(false);
        sprayTime = false;
        soundHolder.SetActive(false);
    }
}
