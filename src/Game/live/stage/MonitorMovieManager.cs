using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The movie on the stage monitor, driven by the timeline's monitor movie commands and the stage pause.</summary>
/// <remarks>The movie controller is not built yet: every operation does nothing.</remarks>
public class MonitorMovieManager : Component
{
    /// <summary>Starts the named movie on the monitor, fading it in over <paramref name="fadeInTime"/> ms.</summary>
    public void Play(MonitorId monitorId, string movieName, int fadeInTime)
    {
    }

    public void Stop(MonitorId monitorId, int fadeOutTime)
    {
    }

    public void Pause(MonitorId monitorId)
    {
    }

    public void Resume(MonitorId monitorId)
    {
    }

    /// <summary>Stops the movie and forgets that it played.</summary>
    public void StopAll()
    {
    }
}
