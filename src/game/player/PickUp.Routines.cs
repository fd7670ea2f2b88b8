namespace FiveDays.Game.Player;

/// <summary>The timed routines the uses start, and the shells put in the weapon locker.</summary>
public sealed partial class PickUp
{
    public const float CageDoorSeconds = 1.8f;
    public const float BookshelfSeconds = 2f;
    public const float BookshelfSoundSeconds = 5f;
    public const float BackyardHatchSeconds = 1.1f;

    /// <summary>The cage door swings open once the wheel has turned it free.</summary>
    public IEnumerator OpenBurDoor()
    {
        yield return new WaitForSeconds(CageDoorSeconds);
        burDoorClosed.SetActive(false);
        burDoorOpen.SetActive(true);
    }

    public IEnumerator bokhyllaMoves()
    {
        yield return new WaitForSeconds(BookshelfSeconds);
        PlayClip(Bokhylla, "BokhyllaMove");
        BokhyllaSound.SetActive(true);
        yield return new WaitForSeconds(BookshelfSoundSeconds);
        BokhyllaSound.SetActive(false);
    }

    /// <summary>The backyard sluice hatch: the pond drains and its monster is gone.</summary>
    public IEnumerator relaseBackyardLucka()
    {
        yield return new WaitForSeconds(BackyardHatchSeconds);
        PlayClip(vevBackyard, "Vevlucka");
        vevBackyardSound.SetActive(true);
        stopWaterUppe.SetActive(false);
        stopWaterNere.SetActive(true);
        monsterBackyard.SetActive(false);
    }

    /// <summary>Shows the locker's shells: more on the easier difficulties, none on extreme.</summary>
    public void placeExtraAmmoBur()
    {
        var shown = World.Settings.GetInt(SettingKeys.DiffData) switch
        {
            Difficulty.Normal or Difficulty.Practice => 3,
            Difficulty.Easy => 5,
            Difficulty.Hard => 1,
            _ => 0,
        };
        GameObject[] shells = [extraAmmo1, extraAmmo2, extraAmmo3, extraAmmo4, extraAmmo5];
        for (var k = 0; k < shown; k++)
            shells[k].SetActive(true);
    }
}
