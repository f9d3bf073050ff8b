namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a line for the author's log; it changes nothing on the stage.</summary>
public sealed record LogEffectCommandModel : BaseEffectCommandModel
{
    public string Tag { get; init; } = string.Empty;

    public string Message { get; init; } = string.Empty;
}
