namespace FiveDays.Game.Flow;

/// <summary>The menu picture: the nightmare one in nightmare mode; the nightmare toggle swaps it.</summary>
public class ChangeTextureNightmareMenu1 : Component
{
    public Sprite Nightmare = null!;
    public Sprite Original = null!;

    public override void Start()
    {
        if (World.Settings.GetInt(SettingKeys.NightMareOnOff) == 1)
            ChangeImageNightmare();
        else
            ChangeImageOriginal();
    }

    public virtual void ChangeImageNightmare() => GetComponent<Image>()!.Sprite = Nightmare;

    public virtual void ChangeImageOriginal() => GetComponent<Image>()!.Sprite = Original;
}
