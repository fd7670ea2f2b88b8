namespace FiveDays.Game.Enemies;

/// <summary>A defeat message shown for 5 s after a knock-out; the knock-out sets <see cref="textOnOff"/>.</summary>
public sealed class HagvorGoneText : Component
{
    public const float ShowSeconds = 5f;

    public bool textOnOff;
    public float timer;
    public Image text = null!;

    public override void Update()
    {
        if (!textOnOff)
            return;
        text.GameObject.SetActive(true);
        timer += Time.DeltaTime;
        if (timer <= ShowSeconds)
            return;
        timer = 0f;
        textOnOff = false;
        text.GameObject.SetActive(false);
    }
}
