namespace FiveDays.Game.Machinery;

/// <summary>What sets one kind of tag-state door apart: its two clips, its two resting tags and how long each move takes.</summary>
public sealed record DoorMotion(string OpenClip, string CloseClip, string OpenTag, string ClosedTag, float OpenSeconds, float CloseSeconds)
{
    public float Seconds(bool opening) => opening ? OpenSeconds : CloseSeconds;

    public string RestingTag(bool opening) => opening ? OpenTag : ClosedTag;
}
