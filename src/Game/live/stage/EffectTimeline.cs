namespace Tolvane.View.LivePerformance;

/// <summary>A live's effect timeline: the stage effect commands of the song, in authored order.</summary>
public class EffectTimeline
{
    public List<BaseEffectCommand> Commands { get; init; } = [];
}
