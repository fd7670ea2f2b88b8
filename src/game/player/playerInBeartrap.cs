namespace FiveDays.Game.Player;

/// <summary>
/// On "GameController": the trap-stuck flag and the three blood overlays (stuck, hit, bitten). A raise shows
/// its overlay at full alpha; a few seconds later it fades out by itself and its object switches off.
/// </summary>
public sealed class playerInBeartrap : Component
{
    public Image bloodScreen = null!;
    public Image bloodScreenHit = null!;
    public Image bloodScreenBiten = null!;
    public GameObject bloodScreenTexture = null!;
    public GameObject bloodScreenHitTexture = null!;
    public GameObject bloodScreenBitenTexture = null!;
    public bool bloodON;
    public bool bloodHitON;
    public bool bloodBitenON;
    public bool playerIsStuck;

    public void playerStuck()
    {
        bloodScreen.SetFadeAlpha(1f);
        StartCoroutine(stuckTimer());
    }

    public void playerHit()
    {
        bloodScreenHit.SetFadeAlpha(1f);
        StartCoroutine(hitTimer());
    }

    public void playerBrumlekHit()
    {
        bloodScreenBiten.SetFadeAlpha(1f);
        StartCoroutine(hitBrumlekTimer());
    }

    public IEnumerator stuckTimer()
    {
        bloodScreenTexture.SetActive(true);
        yield return new WaitForSeconds(3f);
        bloodON = true;
    }

    public IEnumerator hitTimer()
    {
        yield return new WaitForSeconds(0.8f);
        bloodScreenHitTexture.SetActive(true);
        yield return new WaitForSeconds(3f);
        bloodHitON = true;
    }

    public IEnumerator hitBrumlekTimer()
    {
        yield return new WaitForSeconds(0.7f);
        bloodScreenBitenTexture.SetActive(true);
        yield return new WaitForSeconds(3f);
        bloodBitenON = true;
    }

    public override void Update()
    {
        bloodON = FadeOut(bloodON, bloodScreen, bloodScreenTexture);
        bloodHitON = FadeOut(bloodHitON, bloodScreenHit, bloodScreenHitTexture);
        bloodBitenON = FadeOut(bloodBitenON, bloodScreenBiten, bloodScreenBitenTexture);
    }

    // restarted every frame, so the alpha falls ever slower; hidden once it reads below 0.1
    private static bool FadeOut(bool fading, Image image, GameObject holder)
    {
        if (!fading)
            return fading;
        image.CrossFadeAlpha(0f, 0.8f, false);
        if (image.ShownAlpha >= 0.1f)
            return true;
        holder.SetActive(false);
        return false;
    }
}
