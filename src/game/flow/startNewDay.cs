/*
 * Drives the days from the first morning to game over. Start runs HouseStart once: it places
 * decor, a box and an item layout from the stored settings, shows the first title and wakes the
 * player. Later, an end of day runs newDay, which raises daysCounter, shows that day's title, puts
 * the teddy back and ends in WakeUpEnd, or starts a game-over sequence on day 6. Both paths share
 * Fade, whose pace is the field fadeTextSpeed, so that field has to be set before each fade.
 */
namespace FiveDays.Game.Flow;

/// <summary>The day cycle on "GameController": the house start, the day counter and each new day's wake-up.</summary>
public class startNewDay : Component
{
    /// <summary>
    /// Whole numbers held in a float: 1 on the first day, 2 to 5 after each capture, 6 for game
    /// over.
    /// </summary>
    public float daysCounter;
    /// <summary>
    /// The share of a title fade done per second: 1 takes about a second, 3 about a third of one.
    /// </summary>
    public float fadeTextSpeed = 1f;
    public bool firstAdPlayed;
    public bool secondAdPlayed;
    /// <summary>
    /// While true, ReturnTeddy leaves the teddy where it is.
    /// </summary>
    public bool pallidraAppeard;
    public Image blackScreenTexture = null!;
    // the titles are drawn as text, so any graphic will do: only the alpha changes
    public Graphic day1 = null!, day2 = null!, day3 = null!, day4 = null!, day5LastDay = null!;
    public GameObject day1Text = null!, day2Text = null!, day3Text = null!, day4Text = null!, day5LastDayText = null!;
    public GameObject bloodscreenDay4 = null!;
    public GameObject bloodOnBed = null!;
    public GameObject animationHolder = null!;
    public GameObject playerInBed = null!;
    public GameObject Player = null!;
    public Transform playerCam = null!;
    public GameObject clipPlaneHolder = null!;
    public GameObject joystick = null!, crouchButton = null!, optionButton = null!, allBedButtons = null!, mittPrick = null!;
    public GameObject Hagvor = null!, Brumlek = null!;
    public GameObject HagvorEye = null!, HagvorEyeColor = null!;
    public GameObject soundHolder = null!;
    public GameObject soundHolder2 = null!;
    public GameObject musicHolder = null!, musicHolderNightmare = null!;
    public GameObject kliverUrBedLjud = null!;
    public GameObject LeaksNormal = null!, LeaksNightmare = null!;
    public GameObject KnarrandeGolv = null!, KnarrandeGolvExtreme = null!, HagvorMessage = null!;
    public GameObject granatBox1 = null!, granatBox2 = null!, granatBox3 = null!;
    public GameObject OP1 = null!, OP1_1 = null!, OP1_2 = null!, OP1_3 = null!, OP1_4 = null!, OP1_5 = null!, OP1_6 = null!, OP1_SecKey = null!, OP1_Extreme = null!;
    public GameObject OP2 = null!, OP2_1 = null!, OP2_2 = null!, OP2_SecKey = null!, OP2_Extreme = null!;
    public GameObject OP3 = null!, OP3_1 = null!, OP3_2 = null!, OP3_3 = null!, OP3_4 = null!, OP3_SecKey = null!, OP3_Extreme = null!;
    public GameObject OP4 = null!, OP4_1 = null!, OP4_2 = null!, OP4_3 = null!, OP4_4 = null!, OP4_SecKey = null!, OP4_Extreme = null!;
    public GameObject OP5 = null!, OP5_1 = null!, OP5_2 = null!, OP5_3 = null!, OP5_SecKey = null!, OP5_Extreme = null!;
    public Template Teddy = null!;
    public Transform TeddyPos = null!;
    public GameObject savedValue = null!;
    public GameObject gameController = null!;
    public float RandomPlaceGranatBox;
    /// <summary>
    /// Written only when ChooseLayout has to draw at random; in the normal rotation it keeps its
    /// scene value.
    /// </summary>
    public float RandomPlaceObjects;

    // carried for the scene data; nothing reads them
    public float fadeBlackSpeed;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public Image? bloodscreenImage;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? bloodscreen;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? day5Text, day6Text;
    public GameObject playerHead = null!;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? adsPauseContinueButton;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? scriptC;
    public float RandomNR;
    public bool pallidraMomAppeard;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? allTexts;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public Graphic? day5, day6;

    /// <summary>
    /// Counted from the moment the black screen begins to clear, so of these 11 s the first 6 are
    /// the clearing and the last 5 a full view from the bed.
    /// </summary>
    public const float WakeUpSeconds = 11f;
    public const float BlackScreenClearSeconds = 6f;
    public const float FogFarPlane = 18f;
    public const float ClearFarPlane = 35f;
    public static readonly Color HagvorEyeCalm = new(0.588f, 0.588f, 0.588f, 1f);

    public override void Start() => StartCoroutine(HouseStart());

    private ISettingsStore Stored => World.Settings;

    /// <summary>
    /// The first morning. Until the player is switched on at the end, the enemies are not enabled
    /// here and the touch controls are not shown.
    /// </summary>
    private IEnumerator HouseStart()
    {
        // Requested now so that it can be ready when newDay reaches day 3; day 4 requests the next
        // one for day 5.
        World.Ads.LoadInterstitial();
        PlaceDifficultyDecor();

        // A stored 0 counts as not set and gives the default, since the slider value would
        // otherwise be zero.
        var sens = SensitivitySlider.ReadStored(Stored);
        var holder = savedValue.GetComponent<saveSensitivityData>();
        if (holder != null)
            holder.sliderValue = sens == 0 ? SensitivitySlider.DefaultSensitivity : sens;

        // The last arm takes whatever is not 1 or 2, so one box, and only one, is switched on.
        RandomPlaceGranatBox = World.Random.Range(1, 4);
        On(RandomPlaceGranatBox switch
        {
            1 => granatBox1,
            2 => granatBox2,
            _ => granatBox3,
        });

        ChooseLayout();
        // Only a counter still at zero is set, so a value given beforehand survives.
        if (daysCounter == 0f)
            daysCounter = 1f;
        // Either setting turns the fog on, but the view distance further down depends on only one
        // of them.
        World.Render.FogEnabled = Stored.GetInt(SettingKeys.FogOnExtreme) == 1 || Stored.GetInt(SettingKeys.FogOnOff) == 1;

        yield return new WaitForSeconds(5f);
        PlayStartVoice();
        yield return FadeText1(0f, 1f, 1f);
        yield return new WaitForSeconds(2f);
        // Fade reads this field on each frame, so it is set again before the title fades out in
        // case it changed meanwhile.
        fadeTextSpeed = 1f;
        FadeUpHouseSound();
        yield return FadeText1(1f, 0f, 1f);

        Off(day1Text);
        Clips(animationHolder)?.CrossFade("PlayerInBed");
        On(kliverUrBedLjud);
        // the music only where the player left it on ("musikOnOff" 0): the switch must not be undone by the morning
        var music = Stored.GetInt(SettingKeys.MusikOnOff) == 0;
        // The leaks follow nightmare mode even with the music off; only the music holders depend
        // on the music switch.
        if (Stored.GetInt(SettingKeys.NightMareOnOff) == 1)
        {
            if (music)
                On(musicHolderNightmare);
            On(LeaksNightmare);
            Off(LeaksNormal);
        }
        else if (music)
        {
            On(musicHolder);
        }
        blackScreenTexture.CrossFadeAlpha(0f, BlackScreenClearSeconds, false);
        yield return new WaitForSeconds(WakeUpSeconds);

        // The bed view goes off and the walking player comes on in the same step, so the two are
        // not left on together.
        Off(playerInBed);
        On(Player);
        // the view distance follows the fog switch alone, also when extreme difficulty turned the fog on
        var farCamera = clipPlaneHolder.GetComponent<Camera>();
        if (farCamera != null)
            farCamera.FarClip = Stored.GetInt(SettingKeys.FogOnOff) == 1 ? FogFarPlane : ClearFarPlane;
        ShowTouchControls();
        // The enemies start only now that the player can move, each with its timer at 20. A
        // missing script is tolerated.
        var her = Hagvor.GetComponent<EnemyAIHagvor>();
        if (her != null)
        {
            her.Enabled = true;
            her.timer = 20f;
        }
        var him = Brumlek.GetComponent<EnemyAIBrumlek>();
        if (him != null)
        {
            him.Enabled = true;
            him.timer = 20f;
        }
        On(mittPrick);
        Off(kliverUrBedLjud);
    }

    /// <summary>
    /// Practice gets the normal creaking floor plus the message; a difficulty outside the four
    /// cases gets no decor.
    /// </summary>
    private void PlaceDifficultyDecor()
    {
        switch (Stored.GetInt(SettingKeys.DiffData))
        {
            case Difficulty.Normal:
            case Difficulty.Hard:
                On(KnarrandeGolv);
                break;
            case Difficulty.Extreme:
                On(KnarrandeGolvExtreme);
                break;
            case Difficulty.Practice:
                On(HagvorMessage);
                On(KnarrandeGolv);
                break;
        }
    }

    /// <summary>Five layouts in turn across games; a stored value out of the rotation draws one and restarts it.</summary>
    private void ChooseLayout()
    {
        // The setting holds the number of the last layout used, with 0 standing for the fifth. A
        // stored 0 gives layout 1 and stores 1; a stored 4 gives layout 5 and stores 5 % 5 = 0. A
        // stored 7 draws at random and stores 0, so the game after that gets layout 1.
        var stored = Stored.GetInt(SettingKeys.RandomNR);
        int layout;
        if (stored is >= 0 and <= 4)
        {
            layout = stored + 1;
            Stored.SetInt(SettingKeys.RandomNR, layout % 5);
        }
        else
        {
            layout = World.Random.Range(1, 6);
            RandomPlaceObjects = layout;
            Stored.SetInt(SettingKeys.RandomNR, 0);
        }
        LayOut(layout);
    }

    /// <summary>
    /// Switches objects on and none off, so it relies on the other layouts being off in the scene.
    /// </summary>
    private void LayOut(int layout)
    {
        // The layouts differ in size: the first has seven parts, the second only three. The
        // security key and the extreme set are kept apart because they depend on settings, not on
        // the layout.
        var (parts, secKey, extreme) = layout switch
        {
            1 => (new[] { OP1, OP1_1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6 }, OP1_SecKey, OP1_Extreme),
            2 => (new[] { OP2, OP2_1, OP2_2 }, OP2_SecKey, OP2_Extreme),
            3 => (new[] { OP3, OP3_1, OP3_2, OP3_3, OP3_4 }, OP3_SecKey, OP3_Extreme),
            4 => (new[] { OP4, OP4_1, OP4_2, OP4_3, OP4_4 }, OP4_SecKey, OP4_Extreme),
            _ => (new[] { OP5, OP5_1, OP5_2, OP5_3 }, OP5_SecKey, OP5_Extreme),
        };
        foreach (var part in parts)
            On(part);
        var diff = Stored.GetInt(SettingKeys.DiffData);
        // The security key is placed when Hagvor is the only enemy, or in practice, whatever the
        // enemy mode.
        if (Stored.GetInt(SettingKeys.EnemyMode) == EnemyMode.OnlyHagvor || diff == Difficulty.Practice)
            On(secKey);
        // the wrench and the old key come with the locks they open: hard places the clamp over the wheel too, and
        // without the wrench its screw never comes out and the main door never opens
        if (diff is Difficulty.Extreme or Difficulty.Hard || Stored.GetInt(SettingKeys.TwoLocksOnOff) == 1)
            On(extreme);
    }

    /// <summary>One new day; both ends of a day start it.</summary>
    public IEnumerator newDay()
    {
        // The counter rises before the checks below, so even a call that is turned away has moved
        // it on.
        daysCounter += 1f;
        var day = (int)daysCounter;
        // Ends quietly for anything but a whole day from 2 to 6. A counter of 1.5 becomes 2.5, day
        // is cut to 2, the two differ and no day starts; a call after game over gives 7 and stops
        // too.
        if (daysCounter != day || day < 2 || day > 6)
            yield break;
        // Day 6 means five days have been lost, so no morning follows.
        if (day == 6)
        {
            StartGameOver();
            yield break;
        }

        // Without a ready ad the day goes straight on: the one-second pause belongs to the ad.
        // Days 3 and 5 are the two that can show one, and WakeUpEnd undoes the pause for those
        // same days.
        if (day == 3 && World.Ads.IsInterstitialReady)
        {
            World.Ads.ShowInterstitial();
            firstAdPlayed = true;
            yield return new WaitForSeconds(1f);
        }
        else if (day == 4)
        {
            World.Ads.LoadInterstitial();
        }
        else if (day == 5 && World.Ads.IsInterstitialReady)
        {
            World.Ads.ShowInterstitial();
            secondAdPlayed = true;
            yield return new WaitForSeconds(1f);
        }

        // Day 5 falls to the last arm and uses the clip of the first morning; days 2 and 4 share
        // one.
        var (title, titleText, clip) = day switch
        {
            2 => (day2, day2Text, "PlayerInBed2"),
            3 => (day3, day3Text, "PlayerInBed3"),
            4 => (day4, day4Text, "PlayerInBed2"),
            _ => (day5LastDay, day5LastDayText, "PlayerInBed"),
        };

        // The title comes up in about a third of a second; further down the speed drops to 1 so
        // that it leaves more slowly.
        fadeTextSpeed = 3f;
        PlayStartVoice();
        yield return Fade(title, 0f, 1f);
        yield return new WaitForSeconds(2f);
        // On days 2 to 4 the teddy is put back while the title is up; on day 5 only after it has
        // faded. A replacement adds half a second to whichever wait it falls in.
        if (day < 5)
            yield return ReturnTeddy();
        fadeTextSpeed = 1f;
        FadeUpHouseSound();
        yield return Fade(title, 1f, 0f);
        // The bed buttons stay off during the wake-up, when a press would reach a player still
        // lying down; ShowTouchControls brings them back.
        Off(allBedButtons);
        Off(titleText);
        if (day == 5)
            yield return ReturnTeddy();

        // Without an Animation the morning goes on with no movement, and the timing below stays
        // the same.
        var clips = Clips(animationHolder);
        if (clips != null)
        {
            clips.CrossFade(clip);
            // the end of day leaves the first wake-up rewound at -50
            if (clips.HasClip("PlayerInBed"))
                clips["PlayerInBed"]!.Speed = 1f;
        }
        On(kliverUrBedLjud);
        if (day == 4)
        {
            On(bloodscreenDay4);
            On(bloodOnBed);
        }
        // The blood of day 4 is switched on just above, before the screen starts to clear, so it
        // is there from the first visible moment.
        blackScreenTexture.CrossFadeAlpha(0f, BlackScreenClearSeconds, false);
        yield return new WaitForSeconds(WakeUpSeconds);
        WakeUpEnd(day);
    }

    /// <summary>
    /// Swaps a dropped copy for a fresh one at TeddyPos. With no copy in the house it ends at once,
    /// without the half-second wait.
    /// </summary>
    private IEnumerator ReturnTeddy()
    {
        if (pallidraAppeard)
            yield break;
        // the teddy he dropped is a copy the drop made, so only its name finds it
        var old = Find("Teddy" + ObjectNames.CloneSuffix);
        if (old == null)
            yield break;
        // The old and the new teddy carry the same clone name. The wait lets the destroyed one
        // vanish, so the search that follows finds the new one.
        Destroy(old);
        World.Instantiate(Teddy, TeddyPos.Position, TeddyPos.Rotation);
        yield return new WaitForSeconds(0.5f);
        var copy = Find("Teddy" + ObjectNames.CloneSuffix);
        // Without the suffix this copy is not taken for a dropped one: the next morning's search
        // by clone name passes over it.
        if (copy != null)
            copy.Name = "Teddy";
    }

    /// <summary>
    /// Hands control to the player after the wake-up clip. Memory of the last day is wiped from
    /// both enemies here, so a flag added to them that must not outlive a day belongs in both
    /// blocks.
    /// </summary>
    private void WakeUpEnd(int day)
    {
        Off(playerInBed);
        On(Player);

        DayReset.PaceForDay(day, Player, playerCam.GameObject);

        ShowTouchControls();

        var her = Hagvor.GetComponent<EnemyAIHagvor>();
        if (her != null)
        {
            // Enabled first, then reset within the same call, so her script gets no frame with
            // yesterday's values in between.
            her.Enabled = true;
            var eye = HagvorEye.GetComponent<EnemyEye>();
            // Sight range and eye colour are restored for Hagvor alone; Brumlek's block has no
            // counterpart.
            if (eye != null)
                eye.seeRange = 200f;
            her.timerBed = 0f;
            her.playerNearHagvor = false;
            her.babyIsShot = false;
            her.timer = 20f;
            var eyeColour = HagvorEyeColor.GetComponent<MeshRenderer>()?.Material;
            if (eyeColour != null)
                eyeColour.Color = HagvorEyeCalm;
            her.playerHiding = false;
        }
        var him = Brumlek.GetComponent<EnemyAIBrumlek>();
        if (him != null)
        {
            him.Enabled = true;
            him.timerBed = 0f;
            him.playerNearHagvor = false;
            him.playerHiding = false;
            him.babyIsShot = false;
            him.timer = 20f;
        }

        On(mittPrick);
        Off(kliverUrBedLjud);
        // These are the days that can open with an ad, which may leave sound and time stopped.
        // Both are restored whether or not one was shown.
        if (day == 3 || day == 5)
        {
            World.Audio.Paused = false;
            World.Time.TimeScale = 1f;
        }
    }

    /// <summary>The fifth capture: one game-over sequence, hosted here; practice has its own short one.</summary>
    private void StartGameOver()
    {
        // Without a playerDead component nothing starts and the rotation is not advanced.
        var dead = gameController.GetComponent<playerDead>();
        if (dead == null)
            return;
        // Returns before the rotation is touched, so practice games do not use up one of the four
        // sequences.
        if (Stored.GetInt(SettingKeys.DiffData) == Difficulty.Practice)
        {
            StartCoroutine(dead.gameOverNoHagvor());
            return;
        }
        // a value outside the rotation (a hand-edited settings file) starts it over rather than leaving the game hanging
        var next = Stored.GetInt(SettingKeys.DiffGOsceneData);
        if (next is < 0 or > 3)
            next = 0;
        // Stored before the sequence starts, so quitting midway still moves on to the next one. A
        // stored 3 plays the fourth sequence and stores (3 + 1) % 4 = 0.
        Stored.SetInt(SettingKeys.DiffGOsceneData, (next + 1) % 4);
        StartCoroutine(next switch
        {
            0 => dead.startEndScene(),
            1 => dead.startEndScene2(),
            2 => dead.startEndScene3(),
            _ => dead.startEndScene4(),
        });
    }

    /// <summary>
    /// One entry for each title, all running the same fade; how long it lasts comes from
    /// fadeTextSpeed.
    /// </summary>
    public IEnumerator FadeText1(float startLevel, float endLevel, float duration) => Fade(day1, startLevel, endLevel);
    public IEnumerator FadeText2(float startLevel, float endLevel, float duration) => Fade(day2, startLevel, endLevel);
    public IEnumerator FadeText3(float startLevel, float endLevel, float duration) => Fade(day3, startLevel, endLevel);
    public IEnumerator FadeText4(float startLevel, float endLevel, float duration) => Fade(day4, startLevel, endLevel);
    public IEnumerator FadeText5LD(float startLevel, float endLevel, float duration) => Fade(day5LastDay, startLevel, endLevel);
    public IEnumerator FadeText5(float startLevel, float endLevel, float duration) => Fade(day5, startLevel, endLevel);
    public IEnumerator FadeText6(float startLevel, float endLevel, float duration) => Fade(day6, startLevel, endLevel);

    /// <summary>
    /// A title fade: the alpha follows t, which grows by the frame time times <see cref="fadeTextSpeed"/> (read anew
    /// each frame); the end value itself is never written, so the last alpha stops one frame's step short of it.
    /// </summary>
    private IEnumerator Fade(Graphic? title, float startLevel, float endLevel)
    {
        // With frames of 0.02 s and a speed of 3, t grows by 0.06: the last alpha written for a
        // fade from 0 to 1 is 0.96, since the next step gives 1.02 and ends it.
        var t = 0f;
        while (true)
        {
            // A missing title still takes the full time, so the steps after the fade keep their
            // place.
            if (title != null)
                title.Color = title.Color.WithAlpha(MathUtil.Lerp(startLevel, endLevel, t));
            yield return null;
            t += Time.DeltaTime * fadeTextSpeed;
            if (t >= 1f)
                yield break;
        }
    }

    private void PlayStartVoice() => soundHolder.GetComponent<SoundEffectsPlayerInBed>()?.startTextSound();

    /// <summary>
    /// Only raises a flag on the zone and returns; the title fade that follows does not wait for
    /// the sound.
    /// </summary>
    private void FadeUpHouseSound()
    {
        var zone = soundHolder2.GetComponent<backgroundSound>();
        if (zone != null)
            zone.fadeUp = true;
    }

    /// <summary>The touch controls, shown as the player gets up.</summary>
    private void ShowTouchControls()
    {
        // Ends both kinds of morning, so a control added here appears on the first day and on each
        // later one.
        On(joystick);
        On(crouchButton);
        On(optionButton);
        On(allBedButtons);
    }

    private static Animation? Clips(GameObject go) => go.GetComponent<Animation>();

    private static void On(GameObject go) => go.SetActive(true);

    private static void Off(GameObject go) => go.SetActive(false);
}
