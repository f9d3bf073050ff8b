namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a free-standing animated effect started and stopped by trigger names.</summary>
public sealed record SimpleEffectCommandModel : BaseEffectCommandModel
{
    /// <summary>The id of the effect's template.</summary>
    public string EffectPrefabId { get; init; } = string.Empty;

    public string ExecuteTriggerName { get; init; } = string.Empty;

    public string StopTriggerName { get; init; } = string.Empty;
}
