using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow.Car;

/// <summary>The car ending, once the car is through the wall: the end text, then the menu.</summary>
public sealed class theEndCarEscape : Component
{
    public GameObject GameController = null!;
    public GameObject theEndText = null!;
    public float time;
    public float time2;

    public override void Start() => StartCoroutine(Ending());

    private IEnumerator Ending()
    {
        yield return new WaitForSeconds(time);
        theEndText.SetActive(true);
        yield return new WaitForSeconds(time2);
        // the teddy ending reads this when the menu has loaded: written first, it cannot be lost with the scene
        World.Settings.SetInt(SettingKeys.TeddyInPlace, 0);
        GameController.Required<FetchAds>().toMainMenu();
    }
}
