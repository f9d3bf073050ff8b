/*
 * Carries one timeline movie operation to the monitor movie manager: Execute picks the manager's
 * method by command type, and the manager hands the call on to its controller. Stop ends the movie
 * whatever the command type is.
 */
namespace Tolvane.View.LivePerformance;

/// <summary>A movie operation on a stage monitor; only the monitor at the back shows movies.</summary>
public class MonitorMovieEffectCommand(string verboseName, int time, MonitorMovieCommandType commandType, MonitorId monitorId, string playMovieName, float fadeTime)
    : ManagerEffectCommand<MonitorMovieManager>(verboseName, time, EffectCommandType.MonitorMovie, AssetPath.MonitorMovieManager)
{
    public MonitorMovieCommandType CommandType { get; set; } = commandType;

    public MonitorId MonitorId { get; set; } = monitorId;

    public string PlayMovieName { get; set; } = playMovieName;

    /// <summary>Seconds.</summary>
    public float FadeTime { get; set; } = fadeTime;

    /// <summary>
    /// Converted once from the constructor's argument; assigning FadeTime later leaves it
    /// unchanged.
    /// </summary>
    public int FadeTimeInMsec { get; } = ToMsec(fadeTime);

    /// <inheritdoc/>
    public override void Execute(Engine engine)
    {
        if (Manager is not { } manager || MonitorId == MonitorId.CenterFront)
        {
            return;
        }

        switch (CommandType)
        {
            case MonitorMovieCommandType.Play:
                // Only Play uses the name and the fade time; the controller throws on a null or
                // empty name.
                manager.Play(MonitorId, PlayMovieName, FadeTimeInMsec);
                break;
            case MonitorMovieCommandType.Stop:
                // Zero is enough here, since the controller stops the movie at once and ignores
                // the time.
                manager.Stop(MonitorId, 0);
                break;
            case MonitorMovieCommandType.Pause:
                manager.Pause(MonitorId);
                break;
            case MonitorMovieCommandType.Resume:
                manager.Resume(MonitorId);
                break;
        }
    }

    /// <inheritdoc/>
    public override void Stop(Engine engine) => Manager?.StopAll();
}
