namespace Tolvane.View.LivePerformance;

/// <summary>What a monitor movie command does to its monitor's movie.</summary>
public enum MonitorMovieCommandType
{
    Play = 1,
    Stop = 2,
    Pause = 3,
    Resume = 4,
}
