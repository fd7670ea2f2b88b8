/*
 * Ends a day as one timed coroutine. EndDayUnderBed takes the flag enDayStart on endDay, waits
 * while the screen goes black, then calls Release and, a tenth of a second later, ResetHouse. The
 * two passes are deliberate opposites for some objects: Release switches the player and the item
 * rays on, and ResetHouse switches both off again before BeginNextDay. ReleaseBeds serves both
 * passes and acts only on what is still shown, so calling it twice does no harm.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// On "GameController": the 6.8 s end of day after an enemy pulls the player from under a bed. It releases the
/// bed views and buttons and resets a shorter list than <see cref="endDay"/>, whose guard it shares: two
/// overlapping catches would otherwise run two new days.
/// </summary>
public sealed class playerCaughtUnderBed : DayEnding
{
    /// <summary>
    /// Yaw in degrees that each bed view returns to, indexed by bed number minus one: bed 1 gets
    /// -90, bed 3 gets bedYaw[2] = 270.
    /// </summary>
    private static readonly float[] bedYaw = { -90f, 90f, 270f, 270f };

    public GameObject allBedButtons = null!;
    public GameObject dropButton = null!;
    public GameObject soundHolder2 = null!;
    public GameObject bedCam1 = null!;
    public GameObject bedCam2 = null!;
    public GameObject bedCam3 = null!;
    public GameObject bedCam4 = null!;
    public GameObject bedCam1Holder = null!;
    public GameObject bedCam2Holder = null!;
    public GameObject bedCam3Holder = null!;
    public GameObject bedCam4Holder = null!;
    public GameObject bedButton4 = null!;

    /// <summary>
    /// Looks on the controller first, then on this object. When neither carries an endDay the
    /// result is null and the sequence runs without a guard.
    /// </summary>
    private endDay? Guard => gameController.GetComponent<endDay>() ?? GetComponent<endDay>();

    public IEnumerator EndDayUnderBed()
    {
        var guard = Guard;
        if (guard is { enDayStart: true })
            yield break;
        // No yield stands between the test above and this write, so a second catch cannot slip in
        // between them.
        if (guard != null)
            guard.enDayStart = true;
        // The finally block below gives the flag back even if a step throws; a flag left set would
        // make each later catch here return at once.
        try
        {
            mittPrick.SetActive(false);
            DayReset.ClearBabyAlarm(Hagvor, Brumlek);
            yield return new WaitForSeconds(1.7f);

            StopHuntMusic();
            blackScreenTexture.CrossFadeAlpha(1f, 0.2f, false);
            yield return new WaitForSeconds(2f);

            SoundZone.FadeDown(soundHolder2);
            DayReset.Rewind(babyAnim, "deadelec");
            yield return new WaitForSeconds(3f);

            Release();
            yield return new WaitForSeconds(0.1f);

            ResetHouse();
        }
        finally
        {
            if (guard != null)
                guard.enDayStart = false;
        }
    }

    /// <summary>
    /// Runs behind the black screen. The player and the rays are on while the inventory is checked,
    /// and they stay on for the 0.1 s until ResetHouse.
    /// </summary>
    private void Release()
    {
        DayReset.Rewind(babyAnim, "deadshot");
        allBedButtons.SetActive(true);
        ReleaseBeds();
        Player.SetActive(true);
        DayReset.SetRaysTaken(DoorHolder, PickUpHolder, true);
        gameController.GetComponent<InventoryController>()?.CheckInventory();
        // Only an enemy with a spawned ragdoll has its restart component told of the capture; the
        // other one's flag is left as it was.
        if (Brumlek.Required<EnemyAIBrumlek>().ragdollSpawn)
            gameController.Required<brumlekRestart>().playerDead = true;
        if (Hagvor.Required<EnemyAIHagvor>().ragdollSpawn)
            gameController.Required<hagvorRestart>().playerDead = true;
        LevelLook();
        playerCam.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Player and rays go off again here, and the in-bed camera takes over before the next day
    /// begins.
    /// </summary>
    private void ResetHouse()
    {
        DayReset.SetRaysTaken(DoorHolder, PickUpHolder, false);
        Player.SetActive(false);
        ShowHandButtons();
        dropButton.SetActive(false);
        playerInBedCam.SetActive(true);
        SendHome();

        HideTouchControls();
        allBedButtons.SetActive(true);
        ReleaseBeds();

        ReleaseBrains();
        DayReset.ResetBaby(baby, babyAnim);
        DayReset.ReleaseWater(monstertrigger, monstertrigger2);
        BeginNextDay();
        beartrapDestroy();
    }

    protected override void AlsoRelease(EnemyAI enemy)
    {
        enemy.hagvorLookUnderBed = false;
        DayReset.ClearUnderBed(enemy);
        // Only Hagvor has the waypoint stop lifted; for the other enemy the flag keeps its value.
        if (enemy is EnemyAIHagvor)
            enemy.waypointStop = false;
    }

    /// <summary>Every bed view still shown turns back and closes; every bed button still shown lets go.</summary>
    private void ReleaseBeds()
    {
        for (var k = 1; k <= 4; k++)
        {
            // ActiveSelf is the holder's own switch, so a bed already closed is passed over and
            // its eyes and rotation stay untouched.
            var holder = BedHolder(k);
            if (holder is not { ActiveSelf: true })
                continue;
            var view = BedView(k);
            if (BedEyesBase.ForBed(view, k) is { } eyes)
            {
                eyes.lookAtHagvor = false;
                eyes.lookAtBrumlek = false;
                eyes.playerStopscript.Enabled = true;
            }
            view.Transform.LocalRotation = MathUtil.Euler(0f, bedYaw[k - 1], 0f);
            holder.SetActive(false);
        }
        // Buttons get a loop of their own because one can be showing while its bed view is closed.
        for (var k = 1; k <= 4; k++)
        {
            var button = BedButton(k);
            if (button is not { ActiveSelf: true })
                continue;
            if (BedButtonBase.ForBed(button, k) is { } hiding)
                hiding.PlayerHiding = false;
            button.SetActive(false);
        }
    }

    /// <summary>
    /// The last arm takes any number other than 1 to 3; the loops pass only 1 to 4, so here it
    /// means bed 4.
    /// </summary>
    private GameObject BedHolder(int k) => k switch { 1 => bedCam1Holder, 2 => bedCam2Holder, 3 => bedCam3Holder, _ => bedCam4Holder };
    private GameObject BedView(int k) => k switch { 1 => bedCam1, 2 => bedCam2, 3 => bedCam3, _ => bedCam4 };
    private GameObject BedButton(int k) => k switch { 1 => bedButton1, 2 => bedButton2, 3 => bedButton3, _ => bedButton4 };
}
