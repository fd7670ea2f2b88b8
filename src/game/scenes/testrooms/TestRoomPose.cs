namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>A figure in the test room's gallery holds one of its clips, or one of its states, for looking at.</summary>
public sealed class TestRoomPose : Component
{
    public string clip = null!;

    public override void Start()
    {
        if (GetComponent<Animation>() is { } clips)
        {
            clips.State(clip).Clip.Wrap = WrapMode.Loop;
            clips.Play(clip);
        }
        else
            this.Required<Animator>().Play(clip);
    }
}
