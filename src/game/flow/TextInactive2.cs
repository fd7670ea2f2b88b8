namespace FiveDays.Game.Flow;

/// <summary>A hint text that sinks slowly for 3 s from height 14.27, then hides and goes back up.</summary>
public class TextInactive2 : SinkingHintText
{
    protected override float StartHeight => 14.27f;
}
