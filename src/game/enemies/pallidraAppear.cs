/*
 * Fades the picture on two tracks that share state: the coroutine begun in Start waits, swaps the
 * material to the transparent shader and raises PallidraAppear and fadeUpDown, and Update then
 * lowers the alpha each frame until the coroutine destroys the object.
 */
namespace FiveDays.Game.Enemies;

/// <summary>The ghost girl's picture: shown for 10 s from the scene's start, then it fades out over 5 s and is gone.</summary>
public sealed class pallidraAppear : Component
{
    public const string SelfLitShader = "Legacy Shaders/Self-Illumin/VertexLit";
    public const string FadingShader = "Mobile/Transparent/Vertex Color";

    public bool PallidraAppear;
    public bool fadeUpDown;
    public float fadeSpeed;
    public MeshRenderer NosTexture = null!;
    public Color alphaColor;
    public GameObject eyeLock = null!;
    public string shader1 = null!;
    public string shader2 = null!;

    private float alpha = 1f;

    public override void Start() => StartCoroutine(Appear());

    private IEnumerator Appear()
    {
        shader1 = SelfLitShader;
        shader2 = FadingShader;
        yield return new WaitForSeconds(10f);
        NosTexture.Material!.ShaderName = shader2;
        alpha = NosTexture.Material.Color.A;
        PallidraAppear = true;
        fadeUpDown = true;
        eyeLock.SetActive(false);
        yield return new WaitForSeconds(5f);
        Destroy(GameObject);
    }

    public override void Update()
    {
        if (!PallidraAppear || !fadeUpDown)
            return;
        // The object lives 5 s into the fade, so the alpha falls by 0.2 times fadeSpeed in all: a
        // fadeSpeed of 5 takes it from 1 to 0 just as the object goes.
        alpha -= 0.04f * fadeSpeed * Time.DeltaTime;
        NosTexture.Material!.Color = NosTexture.Material.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
