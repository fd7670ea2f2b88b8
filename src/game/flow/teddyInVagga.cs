namespace FiveDays.Game.Flow;

/// <summary>The cradle: a teddy laid in it fades away, the ghost girl appears, and the next teddy ending knows.</summary>
public class teddyInVagga : Component
{
    public const string TeddyTag = "teddy";
    public const string TransparentShader = "Mobile/Transparent/Vertex Color";

    public GameObject pallidra = null!;
    public GameObject gameController = null!;
    public GameObject hagvor = null!;
    public GameObject HagvorStartPos = null!;
    public bool fadeDown;
    public string shader1 = TransparentShader;
    [EmptyInScene("the teddy's renderer, taken when the teddy is laid in")]
    public MeshRenderer? rend;
    [EmptyInScene("the teddy's material, taken when the teddy is laid in")]
    public Material? teddyTexture;

    private EnemyAIHagvor? oldWoman;

    // the teddy that was laid in, and every part of it that is drawn: after a day's return it is called "Teddy",
    // not "Teddy(Clone)", so it is held by reference rather than looked up by name
    private GameObject? laidIn;
    private List<MeshRenderer>? parts;

    public override void Start()
    {
        shader1 = TransparentShader;
        oldWoman = hagvor.GetComponent<EnemyAIHagvor>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        var teddy = other.GameObject;
        if (OldWoman.playerGetCaught || !teddy.CompareTag(TeddyTag))
            return;
        teddy.Tag = Tags.Untagged;
        fadeDown = true;
        laidIn = teddy;
        parts = teddy.GetComponentsInChildren<MeshRenderer>();
        // a tased old woman stays where she lies; otherwise she is back at her start at once
        if (!OldWoman.hitByArrow)
        {
            hagvor.SetActive(false);
            hagvor.Transform.Position = HagvorStartPos.Transform.Position;
            hagvor.SetActive(true);
        }
        gameController.GetComponent<startNewDay>()!.pallidraAppeard = true;
    }

    public override void Update()
    {
        if (!fadeDown || OldWoman.playerGetCaught)
            return;
        if (laidIn is not { IsDestroyed: false } || parts is not { Count: > 0 })
            return;
        var alpha = 0f;
        foreach (var part in parts)
        {
            var look = part.Material!;
            look.ShaderName = shader1;
            alpha = look.Color.A - 0.3f * Time.DeltaTime;
            look.Color = look.Color.WithAlpha(alpha);
        }
        rend = parts[0];
        teddyTexture = rend.Material;
        if (alpha > 0f)
            return;
        fadeDown = false;
        pallidra.SetActive(true);
        Destroy(laidIn);
        World.Settings.SetInt(SettingKeys.TeddyInPlace, 1);
    }

    private EnemyAIHagvor OldWoman => oldWoman ??= hagvor.GetComponent<EnemyAIHagvor>()!;
}
