namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a movie operation on a stage monitor.</summary>
public sealed record MonitorMovieEffectCommandModel : BaseEffectCommandModel
{
    public MonitorMovieCommandType CommandType { get; init; }

    public MonitorId MonitorId { get; init; }

    public string PlayMovieName { get; init; } = string.Empty;

    /// <summary>Seconds.</summary>
    public float FadeTime { get; init; }
}
