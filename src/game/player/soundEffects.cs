namespace FiveDays.Game.Player;

/// <summary>The player sound board on "SoundEffects": one operation per sound, called from all over the game.</summary>
public class soundEffects : Component
{
    public AudioClip PCaught;
    public AudioClip PCaughtNightmare;
    public AudioClip exitDoorOpen;
    public AudioClip playerHit;
    public AudioClip hukaSig;
    public AudioClip stand;
    public AudioClip bedNer;
    public AudioClip bedUpp;
    public AudioClip manakin;
    public AudioClip taserGunShoot;
    public AudioClip taserGunLoad;
    public AudioClip inCoffin;
    public AudioClip OutCoffin;
    public AudioClip landSound;
    public AudioClip landBRSound;
    public AudioClip fallFloor;
    public AudioClip gunShot;
    public AudioClip gunShotOpen;
    public AudioClip shotgunLoad;
    public AudioClip shotgunEmpty;
    public AudioClip pickUpLoaded;
    public AudioClip ClickStartButton;
    public AudioClip plaskljud;
    public AudioClip turnOnCameras;
    public AudioClip switchCam;
    public AudioClip inoutHeli;

    public void playerCaught() => PlayHere(PCaught);

    public void playerCaughtNightmare()
    {
        PlayHere(PCaught);
        PlayHere(PCaughtNightmare);
    }

    public void openExitDoor() => PlayHere(exitDoorOpen);

    public void playerGetHit() => PlayHere(playerHit);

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
    public void InOutHeli() => GetComponent<AudioSource>()?.PlayOneShot(inoutHeli, 1f);

    private void PlayHere(AudioClip clip)
    {
        if (clip != null)
            World.Audio.PlayClipAtPoint(clip, Transform.Position);
    }
}
