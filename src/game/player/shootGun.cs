/*
 * Turns a request flag into one shot. Other code, such as shootGunButton, sets shooting; the next
 * Update consumes it and, if readyToShoot holds, plays the animations, takes a shell from
 * checkShotgun, spawns the noise and casts the ray. Hit then chooses by tag, mostly raising flags
 * that the struck enemy or fixture acts on itself. hagvorHitByGun, which swaps the sofa sleeper
 * for a ragdoll, is also called by explodeTrigger when a blast reaches him.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// The shotgun on its aiming ray "GunRay_MainCamera": a press of the fire button spends a shell, makes a noise both
/// old people hear and casts one instant ray of 13 m, whose hit acts by the tag of what it hits.
/// </summary>
public sealed class shootGun : Component
{
    public const float Range = 13f;

    public GameObject SeeRay1 = null!;
    public int power = 500;
    public bool shooting;
    public bool readyToShoot;
    public bool readyToShootAgain;
    public bool shootingOnGascan;
    public GameObject gameController = null!;
    public GameObject Hagvor = null!;
    public GameObject Brumlek = null!;
    public GameObject Baby = null!;
    public GameObject shotgunAnim = null!;
    public GameObject playerShootAnim = null!;
    public GameObject shootButton = null!;
    public GameObject soundHolder = null!;
    public Template hagvorHearSound = null!;
    public GameObject noiceDP = null!;
    public GameObject BrumlekSoffa = null!;
    public Template hagvorForceRagdoll = null!;
    public GameObject hagvorGoneNormalShotText = null!;
    public GameObject hagvorGoneEasyShotText = null!;
    public GameObject hagvorGoneHardShotText = null!;
    public GameObject hagvorGoneExtremeShotText = null!;
    public GameObject burVindOpen = null!;
    public GameObject monsterSoundWater = null!;

    public override void Update()
    {
        // Cleared each frame, so a true set elsewhere lasts no longer than until this Update.
        readyToShootAgain = false;
        if (!shooting)
            return;
        // Cleared before the readiness test, so a press made while the gun is not ready is dropped
        // instead of firing later.
        shooting = false;
        if (!readyToShoot)
            return;
        Play(shotgunAnim, "Shoot");
        Play(playerShootAnim, "shootGun");
        var shells = gameController.GetComponent<checkShotgun>()!;
        shells.HowMuchAmmo -= 1f;
        // With 2 shells the count falls to 1 and the gun stays ready; with 1 it falls to 0, and
        // the button, readiness and Loaded go off until other code sets them again.
        if (shells.HowMuchAmmo < 1f)
        {
            shootButton.SetActive(false);
            readyToShoot = false;
            shells.Loaded = false;
            Play(shotgunAnim, "ShootEmpty");
            Board.GunShootOpen();
        }
        else
            Board.GunShoot();
        // Spawned before the ray is cast, so a shot that hits nothing still makes its noise.
        Instantiate(hagvorHearSound, noiceDP.Transform.Position, noiceDP.Transform.Rotation);

        var aim = SeeRay1.Transform;
        var direction = aim.Forward;
        // the shot leaves from inside the player's own body, which must not stop it
        if (!World.Physics.Raycast(aim.Position, direction, out var hit, Range, ~(1 << GameLayers.IgnoreRaycast), aim.Root))
            return;
        // A target without a rigidbody gets no push but is still passed to Hit.
        hit.Rigidbody?.AddForceAtPosition(direction * power, hit.Point);
        Hit(hit.GameObject);
    }

    private void Hit(GameObject target)
    {
        switch (target.Tag)
        {
            case Tags.Hagvor:
                KnockOut(Hagvor.GetComponent<EnemyAIHagvor>()!);
                break;
            case Tags.Brumlek:
                KnockOut(Brumlek.GetComponent<EnemyAIBrumlek>()!);
                break;
            case WeaponTags.BrumlekSoffa:
                // Sets hitByGun directly, not through KnockOut, so babyIsShot keeps its value
                // here.
                Brumlek.GetComponent<EnemyAIBrumlek>()!.hitByGun = true;
                hagvorHitByGun();
                break;
            case WeaponTags.ShootButton:
                Play(burVindOpen, "GallerVindOpen");
                Destroy(target);
                break;
            case WeaponTags.BearTrap:
                // a tag whose component is missing is a scene fault, which a shot must not turn into a crash
                if (target.GetComponent<BearTrap>() is { } trap)
                    trap.beartrapShot = true;
                break;
            case WeaponTags.GasCan:
                // Nothing in this class resets the flag, so once one can has been hit, hits on
                // further cans end here.
                if (shootingOnGascan)
                    break;
                shootingOnGascan = true;
                target.GetComponent<explode>()?.explodeNow();
                break;
            case Tags.Baby:
                Baby.GetComponent<EnemyAIBaby>()!.hitByGun = true;
                // Both old people are told of a hit on the baby. KnockOut sets the same flag back
                // to false, so for each of them it reflects whichever hit came last, the baby's or
                // their own.
                Hagvor.GetComponent<EnemyAIHagvor>()!.babyIsShot = true;
                Brumlek.GetComponent<EnemyAIBrumlek>()!.babyIsShot = true;
                break;
            case Tags.ObjectResetFloor:
                monsterSoundWater.SetActive(true);
                break;
            default:
                ShotFixtures.Hit(target.Tag, gameController);
                break;
        }
    }

    private static void KnockOut(EnemyAI enemy)
    {
        enemy.hitByGun = true;
        enemy.babyIsShot = false;
    }

    /// <summary>The sleeping old man is shot: a ragdoll in his place on the sofa, and the shot's defeat text.</summary>
    public void hagvorHitByGun()
    {
        // Tested first, so during the end scene the sleeper stays as he is and no text is raised.
        if (gameController.Required<playerDead>().endSceneRunning)
            return;
        Instantiate(hagvorForceRagdoll, BrumlekSoffa.Transform.Position, BrumlekSoffa.Transform.Rotation);
        BrumlekSoffa.SetActive(false);
        // A stored difficulty that matches no arm gives null: the ragdoll still replaces the
        // sleeper, but no text is raised.
        var text = World.Settings.GetInt(SettingKeys.DiffData) switch
        {
            Difficulty.Normal => hagvorGoneNormalShotText,
            Difficulty.Easy => hagvorGoneEasyShotText,
            Difficulty.Hard => hagvorGoneHardShotText,
            Difficulty.Extreme or 5 => hagvorGoneExtremeShotText,
            _ => null,
        };
        if (text != null)
            text.Required<HagvorGoneText>().textOnOff = true;
    }

    private soundEffects Board => soundHolder.Required<soundEffects>();

    private static void Play(GameObject holder, string clip) => holder.Required<Animation>().Play(clip);
}
