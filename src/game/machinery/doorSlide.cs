using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The sliding door of the pressure plate. Along its frame's x it opens from 20.60735 toward 16.31 while the plate is
/// pressed and closes again when it is not, at 3 units a second, and stops at either end (a long frame does not carry
/// it past one); its sound stops there.
/// </summary>
public sealed class doorSlide : Component
{
    public const float ClosedX = 20.60735f;
    public const float OpenX = 16.31f;
    public const float Speed = 3f;

    public bool plattaTryck;
    public bool maxH;
    public bool maxV;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public AudioClip? slidingDoor;
    public bool stopsound;
    public bool startsound;

    public override void Start() => SetX(ClosedX);

    public override void Update()
    {
        var x = Transform.LocalPosition.X;
        if (plattaTryck && !maxH)
            x -= Speed * Time.DeltaTime;
        else if (!plattaTryck && !maxV)
            x += Speed * Time.DeltaTime;
        // it stops at its ends, however long the frame
        x = Math.Clamp(x, OpenX, ClosedX);
        SetX(x);
        if (x <= OpenX)
        {
            maxH = true;
            StopSound();
        }
        else if (x < ClosedX)
        {
            maxH = false;
            stopsound = false;
        }
        if (x >= ClosedX)
        {
            maxV = true;
            StopSound();
        }
        else if (x > OpenX)
        {
            maxV = false;
            stopsound = false;
        }
    }

    public void StartSound()
    {
        GameObject.Required<AudioSource>().Play();
        startsound = true;
    }

    public void StopSound()
    {
        if (stopsound)
            return;
        stopsound = true;
        GameObject.Required<AudioSource>().Stop();
    }

    private void SetX(float x)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
