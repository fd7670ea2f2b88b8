namespace FiveDays.Game.Enemies;

/// <summary>
/// What the four ragdoll fades share: the ragdoll lies a while (15 s on extreme), then fades out over 5 s, starts its
/// enemy's respawn countdown and is gone. A capture of the player makes it fade at once. The fades differ in the
/// enemy, the countdown (short after a dart, long after a shot) and the parts they switch off or fade.
/// </summary>
public abstract class RagdollFadeBase : Component
{
    /// <summary>The shader a fading part is drawn with: it lets the part's alpha through.</summary>
    public const string TransparentVertexLit = "Transparent/VertexLit";
    public const float ExtremeLieSeconds = 15f;
    public const float FadeSeconds = 5f;
    public const float AlphaPerSecond = 0.2f;

    public GameObject gameController = null!;
    public bool ragdollFade = true;
    public string shader1 = null!;
    public string shader2 = null!;
    public MeshRenderer rend = null!;
    public GameObject ragdollTexture = null!;
    public GameObject Bat = null!;
    public GameObject ChristmasHat = null!;
    public float fadeStartTime;
    public float timerCount = FadeSeconds;
    public bool checkFadeEarly = true;

    // the drawn parts that fade, gathered once: the fade itself runs every frame and makes nothing
    private readonly List<MeshRenderer> faded = new();
    private EnemyRespawn? controller;

    /// <summary>The long countdown follows (a shot), or the short one.</summary>
    protected abstract bool ShotCountdown { get; }

    protected abstract EnemyRespawn FindController(GameObject hub);

    /// <summary>The parts that cannot fade and are switched off for the fade.</summary>
    protected abstract void SwitchPartsOff();

    /// <summary>The parts whose drawn pieces fade out.</summary>
    protected abstract IEnumerable<GameObject> FadedParts();

    protected virtual void OnFound()
    {
    }

    /// <summary>Each frame of the fade, after the parts are off.</summary>
    protected virtual void WhileFading()
    {
    }

    public override void Start() => StartCoroutine(Lie());

    private IEnumerator Lie()
    {
        OnFound();
        shader2 = TransparentVertexLit;
        foreach (var part in FadedParts())
            foreach (var r in part.GetComponentsInChildren<MeshRenderer>(true))
                if (!faded.Contains(r))
                    faded.Add(r);
        if (gameController.GetComponent<ChristmasScript>() is { itsChristmas: true })
            ChristmasHat.SetActive(true);
        var extreme = World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Extreme;
        yield return new WaitForSeconds(extreme ? ExtremeLieSeconds : fadeStartTime);
        ragdollFade = true;
    }

    public override void Update()
    {
        var respawn = controller ??= FindController(gameController);
        if (respawn.playerDead)
            ragdollFade = true;
        if (!ragdollFade)
            return;
        var dt = Time.DeltaTime;
        timerCount -= dt;
        SwitchPartsOff();
        rend.Material!.ShaderName = shader2;
        WhileFading();
        foreach (var r in faded)
        {
            var m = r.Material!;
            m.ShaderName = shader2;
            m.Color = m.Color.WithAlpha(MathF.Max(0f, m.Color.A - AlphaPerSecond * dt));
        }
        if (timerCount >= 0f)
            return;
        ragdollFade = false;
        if (ShotCountdown)
        {
            respawn.setTime2();
            respawn.startTimer2 = true;
        }
        else
        {
            respawn.setTime();
            respawn.startTimer = true;
        }
        Destroy(GameObject);
    }
}
