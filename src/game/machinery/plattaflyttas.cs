namespace FiveDays.Game.Machinery;

/// <summary>
/// A tile of the sliding puzzle: touched, it slides half a unit into the first free neighbour place (up, right,
/// down, left) and sounds; a tile boxed in on all four sides stays silent. Its neighbour volumes keep the flags.
/// </summary>
public sealed class plattaflyttas : Component
{
    public const float Step = 0.5f;

    public bool Upp = true;
    public bool H = true;
    public bool Ner = true;
    public bool V = true;
    public AudioClip flyttaPlatta = null!;

    public void MovePlatta()
    {
        Vector3 by;
        if (Upp)
            by = new Vector3(0f, 0f, -Step);
        else if (H)
            by = new Vector3(-Step, 0f, 0f);
        else if (Ner)
            by = new Vector3(0f, 0f, Step);
        else if (V)
            by = new Vector3(Step, 0f, 0f);
        else
            return;
        Transform.LocalPosition += by;
        World.Audio.PlayClipAtPoint(flyttaPlatta, Transform.Position);
    }
}
