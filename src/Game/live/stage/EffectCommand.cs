namespace Tolvane.View.LivePerformance;

/// <summary>A stage effect command of the timeline: a kind and the author's label.</summary>
public abstract class EffectCommand(string verboseName, int time, EffectCommandType type, string? prefabAssetPath)
    : BaseEffectCommand(time, prefabAssetPath)
{
    public string VerboseName { get; set; } = verboseName ?? string.Empty;

    /// <summary>The command's own kind.</summary>
    public EffectCommandType Type { get; } = type;
}
