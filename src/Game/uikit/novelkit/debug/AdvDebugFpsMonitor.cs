using System.Globalization;
using Engine;

namespace Sulvex.NovelKit;

/// <summary>Publishes the frames per second, measured over half-second spans.</summary>
public class AdvDebugFpsMonitor : IAdvDebugStatusMonitor
{
    public const string TagName = "DEBUG_FPS";
    public const string OutputFormat = "FPS : {0}";
    public const float UpdateIntervalTime = 0.5f;

    private IAdvDebugStatusHandler? _handler;
    private float _deltaTime;
    private int _updateCount;

    public int CurrentFps { get; private set; }

    /// <summary>Frames over seconds, to the nearest integer, halves to the even one.</summary>
    public static int ToFps(int frames, float seconds) => (int)Math.Round(frames / seconds, MidpointRounding.ToEven);

    public virtual void Init(IAdvDebugStatusHandler handler) => _handler = handler;

    /// <summary>Publishes 0; the frame count goes on from where it was.</summary>
    public virtual void Start()
    {
        CurrentFps = 0;
        _deltaTime = 0f;
        NotifyDebugStatus();
    }

    public virtual void Update()
    {
        _deltaTime += Time.DeltaTime;
        _updateCount++;
        if (_deltaTime < UpdateIntervalTime)
        {
            return;
        }

        CurrentFps = ToFps(_updateCount, _deltaTime);
        NotifyDebugStatus();
        _deltaTime = 0f;
        _updateCount = 0;
    }

    public virtual void NotifyDebugStatus() => _handler?.Set(TagName, string.Format(CultureInfo.InvariantCulture, OutputFormat, CurrentFps));
}
