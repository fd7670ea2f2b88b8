/*
 * Turns a head picture by coroutine: the first run shows headR, waits 10 s, shows headL, waits 10
 * s and shows headR again. It then sets headMove, which Update clears as it starts the next run,
 * so one run follows another.
 */
namespace FiveDays.Game.Frontend;

/// <summary>A head picture that looks right and left in turn, 10 s each.</summary>
public class movHead : Component
{
    public Image head = null!;
    public Sprite headR = null!;
    public Sprite headL = null!;
    public bool headMove;

    public override void Start() => StartCoroutine(Look(true));

    public override void Update()
    {
        if (!headMove)
            return;
        headMove = false;
        StartCoroutine(Look(false));
    }

    private IEnumerator Look(bool first)
    {
        if (first)
            head.Sprite = headR;
        yield return new WaitForSeconds(10f);
        head.Sprite = headL;
        yield return new WaitForSeconds(10f);
        head.Sprite = headR;
        headMove = true;
    }
}
