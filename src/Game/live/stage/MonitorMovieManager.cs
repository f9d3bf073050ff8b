using Engine;
using Engine.Bundles;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The movie on the stage monitor, driven by the timeline's monitor movie commands and the stage pause.</summary>
/// <remarks>Makes its controller from <see cref="ControllerPrefab"/> on creation and hands every operation to it.</remarks>
public class MonitorMovieManager : Component
{
    private MonitorMovieController? _controller;

    /// <summary>The controller's template.</summary>
    public SceneObjectTemplate? ControllerPrefab { get; set; }

    /// <summary>The controller made on creation.</summary>
    public MonitorMovieController Controller => _controller ?? throw new InvalidOperationException($"The monitor movie manager has no controller: its template lacks {nameof(ControllerPrefab)}.");

    /// <summary>Starts the named movie on the monitor, fading it in over <paramref name="fadeInTime"/> ms.</summary>
    public void Play(MonitorId monitorId, string movieName, int fadeInTime) => Controller.Play(monitorId, movieName, fadeInTime);

    public void Stop(MonitorId monitorId, int fadeOutTime) => Controller.Stop(monitorId, fadeOutTime);

    public void Pause(MonitorId monitorId) => Controller.Pause(monitorId);

    public void Resume(MonitorId monitorId) => Controller.Resume(monitorId);

    public void PauseAll() => Controller.Pause(MonitorId.CenterBack);

    public void ResumeAll() => Controller.Resume(MonitorId.CenterBack);

    /// <summary>Stops the movie and forgets that it played.</summary>
    public void StopAll() => Controller.Stop(MonitorId.CenterBack, 0);

    /// <summary>The same as <see cref="StopAll"/>; the time is not used.</summary>
    public void Seek(int time) => StopAll();

    /// <summary>Puts a playing movie back at <paramref name="timeMsec"/> ms and leaves it paused there (the live pauses).</summary>
    public void SeekAndBuffering(int timeMsec) => Controller.StartSyncProcess(timeMsec);

    /// <summary>The monitor's screen shows <paramref name="texture"/>, the stage monitor's image.</summary>
    public void BindMonitorImage(RenderTexture texture) => Controller.BindMonitorImage(texture);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (ControllerPrefab is { } template)
        {
            _controller = EffectPrefabContainer.Create<MonitorMovieController>(template, nameof(ControllerPrefab), SceneObject);
        }
    }
}
