/*
 * Plays the game-over scenes as coroutines that startNewDay picks and starts. The four full
 * sequences share a shape: Opening clears the stage and shows the scene object for the given
 * number, timed waits then switch on sounds, props and the game-over text, and ToMenu leaves. The
 * practice sequence skips Opening, so the stage stays as it was. The waits within a sequence add
 * up, so changing one shifts each later cue in it.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// On "GameController": the four game-over sequences, which follow one another across games through
/// "DiffGOsceneData", and the short practice one. Each ends with the return to the menu.
/// </summary>
public sealed class playerDead : Component
{
    // the knock-outs' ragdolls are copies made while the game runs, so only their names find them
    private static readonly string[] ragdollCopies =
    {
        "HagvorRagdoll(Clone)", "HagvorRagdollShoot(Clone)", "BrumlekRagdoll(Clone)", "BrumlekRagdollShoot(Clone)",
    };

    public Image blackScreenTexture = null!;
    public GameObject hagvor = null!;
    public GameObject brumlek = null!;
    public GameObject baby = null!;
    public GameObject gameController = null!;
    public GameObject babyAnimEndScene = null!;
    public GameObject gameOverText = null!;
    public GameObject GameOverScene1 = null!;
    public GameObject GameOverScene2 = null!;
    public GameObject GameOverScene3 = null!;
    public GameObject GameOverScene4 = null!;
    public GameObject musicHolder = null!;
    public GameObject NightmareMusicHolder = null!;
    public GameObject playerInBed = null!;
    public GameObject pianoSound = null!;
    public GameObject diskSound = null!;
    public GameObject snarkSound = null!;
    public GameObject hagvorLaughSound = null!;
    public GameObject hagvorLaughSound2 = null!;
    public GameObject brumlekSound = null!;
    public GameObject brumlekLaugh = null!;
    public GameObject babyEatSound = null!;
    public GameObject babyScreamSound = null!;
    public GameObject monsterAttackSound = null!;
    public GameObject monsterSplashSound = null!;
    public GameObject HitTakLjud = null!;
    public GameObject monster = null!;
    public Transform monsterPos = null!;
    public GameObject monsterAnim = null!;
    public GameObject meatOnGround = null!;
    public GameObject backgroundSoundHolder = null!;
    public GameObject kloakSoundHolder = null!;
    public GameObject OutsideSoundHolder = null!;
    public GameObject Electric = null!;
    public GameObject smoke = null!;
    public GameObject burlockNere = null!;
    public GameObject burlockUppe = null!;
    public GameObject helicopterSymbol = null!;
    /// <summary>
    /// Raised by Opening for the four full sequences and not lowered in this class; the practice
    /// sequence leaves it alone.
    /// </summary>
    public bool endSceneRunning;

    // declared and never read
    public float fadeBlackSpeed;
    public GameObject player = null!;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? BGnoiceHolder;

    /// <summary>
    /// Lasts 20 s in all: 12.2 s to the shot, the text at 13 s, the laugh at 14 s, then 6 s more
    /// before the menu.
    /// </summary>
    public IEnumerator startEndScene()
    {
        Opening(1);
        yield return new WaitForSeconds(12.2f);
        gameController.Required<tortyrtub>().shootSpak();
        yield return new WaitForSeconds(0.8f);
        gameOverText.SetActive(true);
        yield return new WaitForSeconds(1f);
        hagvorLaughSound.SetActive(true);
        yield return new WaitForSeconds(6f);
        ToMenu();
    }

    /// <summary>
    /// Lasts 27.6 s. The monster appears at 2 s, attacks at 17 s, and the text follows at 19.8 s.
    /// </summary>
    public IEnumerator startEndScene2()
    {
        Opening(2);
        yield return new WaitForSeconds(2f);
        // Opening has already moved the monster to monsterPos, so it shows up in the right place.
        monster.SetActive(true);
        monsterSplashSound.SetActive(true);
        yield return new WaitForSeconds(15f);
        monsterAttackSound.SetActive(true);
        var clips = monsterAnim.Required<Animation>();
        // A missing clip costs only the movement; the sounds, the text and the return to the menu
        // still follow.
        if (clips.HasClip("attack"))
            clips.Play("attack");
        yield return new WaitForSeconds(2.8f);
        gameOverText.SetActive(true);
        yield return new WaitForSeconds(2.8f);
        brumlekLaugh.SetActive(true);
        yield return new WaitForSeconds(5f);
        ToMenu();
    }

    /// <summary>
    /// Lasts 19.7 s. The meat lies there from 8 s, the baby screams and walks from 12.8 s, and the
    /// text comes with the eating sound at 13.7 s.
    /// </summary>
    public IEnumerator startEndScene3()
    {
        Opening(3);
        yield return new WaitForSeconds(8f);
        meatOnGround.SetActive(true);
        yield return new WaitForSeconds(4.8f);
        babyScreamSound.SetActive(true);
        var clips = babyAnimEndScene.Required<Animation>();
        if (clips.HasClip("walk"))
        {
            clips.Play("walk");
            // Speed belongs to the clip's state, so it is set on "walk" alone and doubles its pace
            // without touching the other clips.
            clips["walk"]!.Speed = 2f;
        }
        yield return new WaitForSeconds(0.9f);
        gameOverText.SetActive(true);
        babyEatSound.SetActive(true);
        yield return new WaitForSeconds(6f);
        ToMenu();
    }

    /// <summary>
    /// The longest one, 33.5 s. The electric effect that Opening switched off returns at 19.5 s,
    /// the smoke at 20.5 s and the text at 26.5 s.
    /// </summary>
    public IEnumerator startEndScene4()
    {
        Opening(4);
        yield return new WaitForSeconds(13.5f);
        HitTakLjud.SetActive(true);
        yield return new WaitForSeconds(1.8f);
        brumlekSound.SetActive(true);
        yield return new WaitForSeconds(4.2f);
        Electric.SetActive(true);
        yield return new WaitForSeconds(1f);
        smoke.SetActive(true);
        yield return new WaitForSeconds(6f);
        gameOverText.SetActive(true);
        yield return new WaitForSeconds(1f);
        hagvorLaughSound2.SetActive(true);
        yield return new WaitForSeconds(6f);
        ToMenu();
    }

    /// <summary>
    /// Shows the text at once and leaves after 4 + 3 = 7 s; the black screen is not faded here.
    /// </summary>
    public IEnumerator gameOverNoHagvor()
    {
        helicopterSymbol.SetActive(false);
        gameOverText.SetActive(true);
        yield return new WaitForSeconds(4f);
        yield return new WaitForSeconds(3f);
        ToMenu();
    }

    /// <summary>
    /// Takes a sequence number from 1 to 4. It runs up to its end without a wait, so the stage is
    /// set before the caller's first pause.
    /// </summary>
    private void Opening(int sequence)
    {
        // One name can match several copies, hence the inner loop: each knocked-out body left
        // lying goes before the scene shows.
        foreach (var name in ragdollCopies)
            foreach (var copy in World.Objects.FindAllNamed(name))
                Destroy(copy);
        endSceneRunning = true;
        // The fourth scene alone needs its props in a starting state: electricity off, the upper
        // burlock hidden and the lower one shown.
        if (sequence == 4)
        {
            Electric.SetActive(false);
            burlockUppe.SetActive(false);
            burlockNere.SetActive(true);
        }
        playerInBed.SetActive(false);
        pianoSound.SetActive(false);
        diskSound.SetActive(false);
        snarkSound.SetActive(false);
        hagvor.SetActive(false);
        brumlek.SetActive(false);
        baby.SetActive(false);
        helicopterSymbol.SetActive(false);
        // The move comes before the scene object is shown; the monster itself is switched on two
        // seconds later by startEndScene2.
        if (sequence == 2)
            monster.Transform.Position = monsterPos.Position;
        (sequence switch { 1 => GameOverScene1, 2 => GameOverScene2, 3 => GameOverScene3, _ => GameOverScene4 }).SetActive(true);
        musicHolder.SetActive(false);
        NightmareMusicHolder.SetActive(false);
        // Music was cut outright just above, whereas these three ambient holders are handed to
        // SoundZone to fade.
        SoundZone.FadeDown(OutsideSoundHolder);
        SoundZone.FadeDown(kloakSoundHolder);
        SoundZone.FadeDown(backgroundSoundHolder);
        // The overlay clears over 2 s, and the caller's waits run meanwhile: in the second
        // sequence the monster appears just as the picture is clear.
        blackScreenTexture.CrossFadeAlpha(0f, 2f, false);
    }

    private void ToMenu() => gameController.Required<FetchAds>().toMainMenu();
}
