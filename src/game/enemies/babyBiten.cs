namespace FiveDays.Game.Enemies;

/// <summary>
/// On "GameController": the baby's bite overlay. While <see cref="bloodBitenON"/> it stays at full alpha; 5 s
/// later it fades out over 1 s and its object switches off.
/// </summary>
public sealed class babyBiten : Component
{
    public GameObject bloodScreenBitenTexture = null!;
    public bool bloodBitenON;
    public bool startFade;
    public Image bloodScreenBiten = null!;
    public float timer;

    public override void Update()
    {
        if (bloodBitenON)
        {
            bloodScreenBiten.SetFadeAlpha(1f);
            startFade = false;
            timer += Time.DeltaTime;
            if (timer > 5f)
            {
                timer = 0f;
                bloodBitenON = false;
                startFade = true;
            }
        }
        if (!startFade)
            return;
        bloodScreenBiten.CrossFadeAlpha(0f, 1f, false);
        if (bloodScreenBiten.FadeAlpha < 0.1f)
        {
            startFade = false;
            bloodScreenBitenTexture.SetActive(false);
        }
    }

    public void bitenHit()
    {
        bloodScreenBiten.SetFadeAlpha(1f);
        StartCoroutine(bitenTimer());
    }

    private IEnumerator bitenTimer()
    {
        yield return new WaitForSeconds(0.8f);
        bloodScreenBitenTexture.SetActive(true);
        yield return new WaitForSeconds(3f);
        bloodBitenON = true;
    }
}
