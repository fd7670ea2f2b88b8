namespace FiveDays.Game.Enemies;

/// <summary>A dropped dart: its first landing on the boards is heard; one that falls out of the world comes back to the reset point.</summary>
public sealed class arrowFalls() : FallingProp(NoiseFalls.Dart)
{
    public bool audioPlayed;
    public Transform objectResetPos = null!;

    // a marker is always placed, so the dart always sounds
    protected override bool Alert() => Once(ref audioPlayed);

    protected override void Answer(string tag) => DroppedItem.MoveTo(ParentObject, objectResetPos);
}
