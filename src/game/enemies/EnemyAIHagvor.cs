using System.Collections;

namespace FiveDays.Game.Enemies;

/// <summary>The old woman's brain, on "HagvorParent".</summary>
public sealed class EnemyAIHagvor : EnemyAI
{
    public bool brumlekGetPlayer;
    public bool playerFallDeath;
    public bool hagvorIsWithBaby;
    public bool playerCaughtLastTime;
    public bool seeStairs;

    public GameObject player;
    public Transform hagvorEye;
    public GameObject hagvorEyeColor;
    public GameObject brumlekObject;

    public Transform nav10;
    public Transform nav11;
    public Transform nav12;
    public Transform nav13;
    public Transform nav14;
    public Transform nav15;
    public Transform nav16;

    // chores
    public bool hagvorDiskar;
    public float hagvorDiskarTimer;
    public GameObject diskSteam;
    public bool hagvorPlayPiano;
    public float pianoTimer;
    public GameObject pianoSound;
    public GameObject pianoLucka;
    public bool pianoLuckaOpen;
    public bool tempRotate;
    public Template bearTrap;
    public Template bearTrapNightmare;
    public Transform bearTrapSP;
    public bool droppingBeartrap;
    public GameObject hagvorLock;

    public IEnumerator dropBearTrap() { yield break; }
    public IEnumerator cleaning() { yield break; }
    public void hagvorHitByPepper() { }
    public void pepperAnimDone() { }
}
