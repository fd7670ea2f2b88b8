/*
 * Maps each sound event to its clip, so callers need a reference to this board and none to the
 * clips. Apart from InOutHeli, the methods hand their clip to PlayHere, which plays it at the
 * board's position. The board keeps no playing state, so calls may come in any order and nothing
 * here stops an earlier sound. A new sound needs a clip field and a method that passes it on.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The player sound board on "SoundEffects": one operation per sound, called from all over the game.</summary>
public class soundEffects : Component
{
    /// <summary>
    /// The null! initialisers only quiet the compiler; each clip has to be assigned from outside
    /// before its method is called.
    /// </summary>
    public AudioClip PCaught = null!;
    public AudioClip PCaughtNightmare = null!;
    public AudioClip exitDoorOpen = null!;
    public AudioClip playerHit = null!;
    public AudioClip hukaSig = null!;
    public AudioClip stand = null!;
    public AudioClip bedNer = null!;
    public AudioClip bedUpp = null!;
    public AudioClip manakin = null!;
    public AudioClip taserGunShoot = null!;
    public AudioClip taserGunLoad = null!;
    public AudioClip inCoffin = null!;
    public AudioClip OutCoffin = null!;
    public AudioClip landSound = null!;
    public AudioClip landBRSound = null!;
    public AudioClip fallFloor = null!;
    public AudioClip gunShot = null!;
    public AudioClip gunShotOpen = null!;
    public AudioClip shotgunLoad = null!;
    public AudioClip shotgunEmpty = null!;
    public AudioClip pickUpLoaded = null!;
    public AudioClip ClickStartButton = null!;
    public AudioClip plaskljud = null!;
    public AudioClip turnOnCameras = null!;
    public AudioClip switchCam = null!;
    public AudioClip inoutHeli = null!;

    public void playerCaught() => PlayHere(PCaught);

    public void playerCaughtNightmare()
    {
        // Both clips are started in the same call, so the nightmare sound is layered over the
        // ordinary one.
        PlayHere(PCaught);
        PlayHere(PCaughtNightmare);
    }

    public void openExitDoor() => PlayHere(exitDoorOpen);

    public void playerGetHit() => PlayHere(playerHit);

    /// <summary>
    /// Called by playerCrawl on going down, with standUp as its counterpart on rising.
    /// </summary>
    public void hukarSig() => PlayHere(hukaSig);

    public void standUp() => PlayHere(stand);

    public void underBed() => PlayHere(bedNer);

    public void fromBed() => PlayHere(bedUpp);

    public void manakinLook() => PlayHere(manakin);

    public void CrossbowShoot() => PlayHere(taserGunShoot);

    public void CrossbowLoad() => PlayHere(taserGunLoad);

    public void CoffinIn() => PlayHere(inCoffin);

    public void CoffinUt() => PlayHere(OutCoffin);

    public void playerLandSound() => PlayHere(landSound);

    public void playerLandBRSound() => PlayHere(landBRSound);

    public void playerFallFloor() => PlayHere(fallFloor);

    /// <summary>
    /// shootGun calls this while at least one shell remains after the shot, and GunShootOpen when
    /// the last is spent.
    /// </summary>
    public void GunShoot() => PlayHere(gunShot);

    public void GunShootOpen() => PlayHere(gunShotOpen);

    public void loadShotgun() => PlayHere(shotgunLoad);

    public void emptyShotgun() => PlayHere(shotgunEmpty);

    public void loadedPickup() => PlayHere(pickUpLoaded);

    public void clickStartButton() => PlayHere(ClickStartButton);

    public void landInWater() => PlayHere(plaskljud);

    public void TurnOnCam() => PlayHere(turnOnCameras);

    public void SwitchCam() => PlayHere(switchCam);

    /// <summary>The helicopter's get-in sound plays on the board's own source, unlike every other sound here.</summary>
    public void InOutHeli() => GameObject.Required<AudioSource>().PlayOneShot(inoutHeli, 1f);

    /// <summary>
    /// The position is read at the moment of the call, so where the board stands then decides where
    /// the sound comes from.
    /// </summary>
    private void PlayHere(AudioClip clip) => World.Audio.PlayClipAtPoint(clip, Transform.Position);
}
