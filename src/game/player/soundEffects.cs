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
}
