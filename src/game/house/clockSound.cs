/*
 * Holds two audio clips beside two parameterless methods that return without effect.
 */
namespace FiveDays.Game.House;

public sealed class clockSound : Component
{
    public AudioClip clockLjud1;
    public AudioClip clockLjud2;

    public void tik() { }
    public void tak() { }
}
