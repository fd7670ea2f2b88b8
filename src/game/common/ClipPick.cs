namespace FiveDays.Game.Common;

/// <summary>A uniformly random clip of a list; an empty or missing list gives none, so the caller plays nothing.</summary>
public static class ClipPick
{
    public static AudioClip? Any(GameRandom random, AudioClip[]? clips) =>
        clips == null || clips.Length == 0 ? null : clips[random.Range(0, clips.Length)];
}
