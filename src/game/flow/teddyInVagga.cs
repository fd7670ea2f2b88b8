using FiveDays.Game.Common;
using FiveDays.Game.Enemies;

namespace FiveDays.Game.Flow;

/// <summary>The cradle: a teddy laid in it fades away, the ghost girl appears, and the next teddy ending knows.</summary>
public class teddyInVagga : Component
{
    public const string TeddyTag = "teddy";
    public const string TeddyCopyName = "Teddy(Clone)";
    public const string TransparentShader = "Mobile/Transparent/Vertex Color";

    public GameObject pallidra;
    public GameObject gameController;
    public GameObject hagvor;
    public GameObject HagvorStartPos;
    public bool fadeDown;
    public string shader1;
    public MeshRenderer rend;
    public Material teddyTexture;

    private EnemyAIHagvor oldWoman;

    public override void Start()
    {
        shader1 = TransparentShader;
        oldWoman = hagvor.GetComponent<EnemyAIHagvor>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (OldWoman.playerGetCaught || !other.GameObject.CompareTag(TeddyTag))
            return;
        other.GameObject.Tag = Tags.Untagged;
        fadeDown = true;
        // a tased old woman stays where she lies; otherwise she is back at her start at once
        if (!OldWoman.hitByArrow)
        {
            hagvor.SetActive(false);
            hagvor.Transform.Position = HagvorStartPos.Transform.Position;
            hagvor.SetActive(true);
        }
        gameController.GetComponent<startNewDay>().pallidraAppeard = true;
    }

    public override void Update()
    {
        if (!fadeDown || OldWoman.playerGetCaught)
            return;
        var teddy = Find(TeddyCopyName);
        if (teddy == null)
            return;
        rend = teddy.GetComponent<MeshRenderer>() ?? teddy.GetComponentInChildren<MeshRenderer>();
        if (rend == null)
            return;
        teddyTexture = rend.Material;
        teddyTexture.ShaderName = shader1;
        var alpha = teddyTexture.Color.A - 0.3f * Time.DeltaTime;
        teddyTexture.Color = teddyTexture.Color.WithAlpha(alpha);
        if (alpha > 0f)
            return;
        fadeDown = false;
        pallidra.SetActive(true);
        Destroy(teddy);
        World.Settings.SetInt(SettingKeys.TeddyInPlace, 1);
    }

    private EnemyAIHagvor OldWoman => oldWoman ??= hagvor.GetComponent<EnemyAIHagvor>();
}
