using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>A note that shows one of four pictures, drawn when it starts.</summary>
public sealed class NoteChanging : Component
{
    public Texture Note1 = null!;
    public Texture Note2 = null!;
    public Texture Note3 = null!;
    public Texture Note4 = null!;
    public int RandomNR;
    public MeshRenderer rend = null!;

    public override void Start()
    {
        RandomNR = World.Random.Range(1, 5);
        rend.RequiredMaterial().MainTexture = RandomNR switch { 1 => Note1, 2 => Note2, 3 => Note3, _ => Note4 };
    }
}
