namespace FiveDays.Game.Machinery;

/// <summary>The camera panel's sounds, played where the panel stands.</summary>
public sealed class CameraSounds : Component
{
    public AudioClip turnOnCameras;
    public AudioClip switchCam;

    public void TurnOnCam() => PlayHere(turnOnCameras);

    public void SwitchCam() => PlayHere(switchCam);

    private void PlayHere(AudioClip clip)
    {
        if (clip != null)
            World.Audio.PlayClipAtPoint(clip, Transform.Position);
    }
}
