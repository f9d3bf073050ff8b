namespace Tolvane.View.LivePerformance;

/// <summary>What every authored command of a timeline carries before its kind's own fields.</summary>
public abstract record BaseEffectCommandModel
{
    /// <summary>The author's label of the command.</summary>
    public string VerboseName { get; init; } = string.Empty;

    /// <summary>Milliseconds from the end of the live's intro.</summary>
    public int Time { get; init; }
}
