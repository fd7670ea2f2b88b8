namespace FiveDays.Game.Machinery;

/// <summary>The camera panel's sounds, played where the panel stands.</summary>
public sealed class CameraSounds : Component
{
    public AudioClip turnOnCameras = null!;
    public AudioClip switchCam = null!;

    public void TurnOnCam() => PlayHere(turnOnCameras);

    public void SwitchCam() => PlayHere(switchCam);

    private void PlayHere(AudioClip clip)
    {
        World.Audio.PlayClipAtPoint(clip, Transform.Position);
    }
}
