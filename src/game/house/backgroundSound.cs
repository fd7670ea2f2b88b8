namespace FiveDays.Game.House;

public class backgroundSound : Component
{
    public bool fadeUp;
    public bool fadeDown;
    public AudioClip knappLjud;

    public virtual void buttonClick() { }
}
