/*
 * Holds four textures, a number and a renderer as plain data.
 */
namespace FiveDays.Game.House;

public sealed class NoteChanging : Component
{
    public Texture Note1;
    public Texture Note2;
    public Texture Note3;
    public Texture Note4;
    public int RandomNR;
    public MeshRenderer rend;
}
