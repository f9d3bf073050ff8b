namespace Tolvane.View.LivePerformance;

/// <summary>A live's effect timeline: the authored stage effect commands of the song, in authored order.</summary>
public class EffectTimeline
{
    private List<BaseEffectCommand>? _commands;

    /// <summary>The authored commands; scheduling sorts them by time.</summary>
    public IReadOnlyList<EffectCommandModel> CommandModels { get; init; } = [];

    /// <summary>One command per model that the factory can build, in model order; built on first read and kept.</summary>
    public IReadOnlyList<BaseEffectCommand> Commands =>
        _commands ??= [.. CommandModels.Select(EffectCommandFactory.CommandFactory).OfType<BaseEffectCommand>()];
}
