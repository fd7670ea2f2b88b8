using System.Collections;

namespace FiveDays.Game.Flow;

/// <summary>On "GameController": the four game-over sequences and the practice one.</summary>
public sealed class playerDead : Component
{
    public Image blackScreenTexture;
    public GameObject hagvor;
    public GameObject brumlek;
    public GameObject baby;
    public GameObject gameController;
    public GameObject babyAnimEndScene;
    public GameObject gameOverText;
    public GameObject GameOverScene1;
    public GameObject GameOverScene2;
    public GameObject GameOverScene3;
    public GameObject GameOverScene4;
    public GameObject musicHolder;
    public GameObject NightmareMusicHolder;
    public GameObject playerInBed;
    public GameObject pianoSound;
    public GameObject diskSound;
    public GameObject snarkSound;
    public GameObject hagvorLaughSound;
    public GameObject hagvorLaughSound2;
    public GameObject brumlekSound;
    public GameObject brumlekLaugh;
    public GameObject babyEatSound;
    public GameObject babyScreamSound;
    public GameObject monsterAttackSound;
    public GameObject monsterSplashSound;
    public GameObject HitTakLjud;
    public GameObject monster;
    public Transform monsterPos;
    public GameObject monsterAnim;
    public GameObject meatOnGround;
    public GameObject backgroundSoundHolder;
    public GameObject kloakSoundHolder;
    public GameObject OutsideSoundHolder;
    public GameObject Electric;
    public GameObject smoke;
    public GameObject burlockNere;
    public GameObject burlockUppe;
    public GameObject helicopterSymbol;
    public bool endSceneRunning;

    // declared and never read
    public float fadeBlackSpeed;
    public GameObject player;
    public GameObject BGnoiceHolder;

    public IEnumerator startEndScene() { yield break; }
    public IEnumerator startEndScene2() { yield break; }
    public IEnumerator startEndScene3() { yield break; }
    public IEnumerator startEndScene4() { yield break; }
    public IEnumerator gameOverNoHagvor() { yield break; }
}
