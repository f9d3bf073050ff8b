using Engine;
using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>The debug overlay: runs the monitors while the scenario plays and shows their lines, the script's laps and tags in its view.</summary>
/// <remarks>The engine starts and ends it with the scenario only when a host gives the engine one.</remarks>
public class AdvDebugStatusManager : Component
{
    private readonly List<IAdvDebugStatusMonitor> _monitors = [];
    private AdvMainEngine? _engine;

    public AdvDebugStatusView? DebugStatusView { get; private set; }

    public IReadOnlyList<IAdvDebugStatusMonitor> Monitors => _monitors;

    public virtual void Init(AdvMainEngine engine) => _engine = engine;

    /// <summary>Replaces the view with a new one of the order under the canvas, hidden.</summary>
    public virtual void CreateView(Canvas uiCanvas, AdvDebugStatusViewOrder order)
    {
        ArgumentNullException.ThrowIfNull(uiCanvas);
        ArgumentNullException.ThrowIfNull(order);
        DebugStatusView?.SceneObject.Destroy();
        DebugStatusView = order.Generate(uiCanvas.SceneObject);
        DebugStatusView.SceneObject.SetActive(false);
    }

    /// <summary>Shows the view and starts new monitors: frames per second when the view shows them, and the time.</summary>
    public virtual void StartDebug()
    {
        if (DebugStatusView is not { } view)
        {
            return;
        }

        view.StartDebug();
        if (view.IsShowFps)
        {
            Add(new AdvDebugFpsMonitor());
        }

        var time = new AdvDebugTimeMonitor();
        time.ShowTimecode(view.IsShowTimecode);
        Add(time);
        foreach (var monitor in _monitors)
        {
            monitor.Start();
        }
    }

    public virtual void EndDebug()
    {
        DebugStatusView?.EndDebug();
        _monitors.Clear();
    }

    /// <summary>Adds a monitor once, started at once while the engine plays.</summary>
    public void AddMonitor(IAdvDebugStatusMonitor monitor)
    {
        ArgumentNullException.ThrowIfNull(monitor);
        if (_monitors.Contains(monitor) || DebugStatusView is null)
        {
            return;
        }

        Add(monitor);
        if (_engine is { IsPlaying: true })
        {
            monitor.Start();
        }
    }

    /// <summary>The first monitor of the kind, or none.</summary>
    public T? GetMonitor<T>()
        where T : class, IAdvDebugStatusMonitor => _monitors.OfType<T>().FirstOrDefault();

    /// <summary>Records a lap in the time monitor, when there is one.</summary>
    public virtual void Lap() => GetMonitor<AdvDebugTimeMonitor>()?.RecodeLap();

    /// <summary>Shows a tag and its data in the view, when there is one.</summary>
    public virtual void Set(string tag, string data) => DebugStatusView?.Set(tag, data);

    protected override void Update()
    {
        if (_engine is not { IsPlaying: true })
        {
            return;
        }

        foreach (var monitor in _monitors)
        {
            monitor.Update();
        }
    }

    private void Add(IAdvDebugStatusMonitor monitor)
    {
        monitor.Init(DebugStatusView!);
        _monitors.Add(monitor);
    }
}
