namespace FiveDays.Game.Enemies;

/// <summary>
/// The ghost girl's floating head: faces the player and fades in and out four times over 38.5 s each time its
/// object is switched on, then goes away.
/// </summary>
public sealed class PallidraLookAtPlayer : Component
{
    public Transform target = null!;
    public bool PallidraAppear;
    public bool fadeUpDown;
    public float fadeSpeed;
    public GameObject ParentHead = null!;
    public GameObject pallidraTexture = null!;
    public GameObject pallidraHairTexture = null!;

    // the fade runs on past fully shown and past gone; only the colour it gives is held to 0..1
    private float faceAlpha;
    private float hairAlpha;

    private MeshRenderer[]? faceParts;
    private MeshRenderer[]? hairParts;

    public float FaceAlpha => faceAlpha;

    public override void OnEnable() => StartCoroutine(startPallidraHead());

    public override void Update()
    {
        Transform.LookAt(target.Position, Vector3.UnitY);
        if (!PallidraAppear)
            return;
        var step = 0.05f * fadeSpeed * Time.DeltaTime * (fadeUpDown ? -1f : 1f);
        faceAlpha += step;
        hairAlpha += step;
        Show(FaceParts, faceAlpha);
        Show(HairParts, hairAlpha);
    }

    public IEnumerator startPallidraHead()
    {
        faceAlpha = 0f;
        hairAlpha = 0f;
        Show(FaceParts, 0f);
        Show(HairParts, 0f);
        PallidraAppear = true;
        fadeUpDown = false;
        yield return new WaitForSeconds(5f);
        fadeUpDown = true;
        yield return new WaitForSeconds(4f);
        fadeUpDown = false;
        yield return new WaitForSeconds(4f);
        fadeUpDown = true;
        yield return new WaitForSeconds(5f);
        fadeUpDown = false;
        yield return new WaitForSeconds(4f);
        fadeUpDown = true;
        yield return new WaitForSeconds(3f);
        fadeUpDown = false;
        yield return new WaitForSeconds(5f);
        fadeUpDown = true;
        yield return new WaitForSeconds(8.5f);
        PallidraAppear = false;
        ParentHead.SetActive(false);
    }

    private MeshRenderer[] FaceParts => faceParts ??= pallidraTexture.GetComponentsInChildren<MeshRenderer>(true).ToArray();
    private MeshRenderer[] HairParts => hairParts ??= pallidraHairTexture.GetComponentsInChildren<MeshRenderer>(true).ToArray();

    /// <summary>Every renderer of a part takes the alpha, each keeping its own colour.</summary>
    public static void Show(MeshRenderer[] parts, float alpha)
    {
        var a = Math.Clamp(alpha, 0f, 1f);
        foreach (var r in parts)
        {
            var m = r.Material!;
            m.Color = m.Color.WithAlpha(a);
        }
    }
}
