/*
 * Reads the stored difficulty every frame and makes the settings screen match it: one description,
 * the two toggles and the enemy choice. The state is applied again each frame, so a newly stored
 * difficulty shows without any call to this component. ExtremeLockedToggle works on the same
 * toggles from its own stored key.
 */
namespace FiveDays.Game.Frontend;

/// <summary>Shows the chosen difficulty's description and locks the controls that difficulty fixes.</summary>
public class DiffEasyTextCheck : Component
{
    public GameObject diffEasyText = null!;
    public GameObject diffHardText = null!;
    public GameObject diffNormalText = null!;
    public GameObject diffExtremeText = null!;
    public GameObject diffPractiseText = null!;
    public Toggle darkerToggle = null!;
    public Toggle extraLockToggle = null!;
    public Dropdown HagvorBrumlekBothToggle = null!;
    public GameObject ChooseEnemy = null!;

    public override void Start()
    {
        if (World.Settings.GetInt(SettingKeys.FogOnExtreme) == 1)
            LockTogglesOn();
        else
            SetTogglesInteractable(true);
    }

    public override void Update()
    {
        // There is no default case: a value outside the five difficulties leaves the screen as it
        // last stood.
        switch (World.Settings.GetInt(SettingKeys.DiffData))
        {
            case Difficulty.Normal:
                ShowOnly(diffNormalText);
                SetTogglesInteractable(true);
                ChooseEnemy.SetActive(true);
                HagvorBrumlekBothToggle.Interactable = true;
                break;
            case Difficulty.Easy:
                ShowOnly(diffEasyText);
                SetTogglesInteractable(true);
                ChooseEnemy.SetActive(true);
                HagvorBrumlekBothToggle.Interactable = true;
                break;
            case Difficulty.Hard:
                ShowOnly(diffHardText);
                SetTogglesInteractable(true);
                ChooseEnemy.SetActive(true);
                LockEnemyChoiceOnBoth();
                break;
            case Difficulty.Extreme:
                ShowOnly(diffExtremeText);
                LockTogglesOn();
                ChooseEnemy.SetActive(true);
                LockEnemyChoiceOnBoth();
                break;
            case Difficulty.Practice:
                ShowOnly(diffPractiseText);
                SetTogglesInteractable(true);
                // Practice stores the mode itself as well as resetting the drop-down, then hides
                // the whole choice, so Interactable can stay as the previous difficulty left it.
                World.Settings.SetInt(SettingKeys.EnemyMode, EnemyMode.Both);
                HagvorBrumlekBothToggle.Value = 0;
                ChooseEnemy.SetActive(false);
                break;
        }
    }

    private void ShowOnly(GameObject shown)
    {
        // Compares by reference, so with diffHardText passed in, that text turns on and the other
        // four turn off.
        foreach (var text in new[] { diffEasyText, diffHardText, diffNormalText, diffExtremeText, diffPractiseText })
            text.SetActive(text == shown);
    }

    private void LockTogglesOn()
    {
        darkerToggle.IsOn = true;
        extraLockToggle.IsOn = true;
        SetTogglesInteractable(false);
    }

    /// <summary>
    /// Changes only whether the toggles can be clicked; their on or off state stays as it was.
    /// </summary>
    private void SetTogglesInteractable(bool interactable)
    {
        darkerToggle.Interactable = interactable;
        extraLockToggle.Interactable = interactable;
    }

    // the drop-down's change stores "both", so these difficulties always play with both enemies
    private void LockEnemyChoiceOnBoth()
    {
        HagvorBrumlekBothToggle.Value = 0;
        HagvorBrumlekBothToggle.Interactable = false;
    }
}
