namespace FiveDays.Game.Flow;

/// <summary>A hint text that sinks slowly for 3 s from height 14.15, then hides and goes back up.</summary>
public class TextInactivate : SinkingHintText
{
    protected override float StartHeight => 14.15f;
}
