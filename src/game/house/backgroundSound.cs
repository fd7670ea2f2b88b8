namespace FiveDays.Game.House;

/// <summary>A looping ambience zone faded between 0 and 0.4 on request.</summary>
public sealed class backgroundSound : Component
{
    public bool fadeUp;
    public bool fadeDown;
    public AudioClip knappLjud;

    public void buttonClick() { }
}
