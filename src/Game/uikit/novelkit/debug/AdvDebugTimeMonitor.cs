using System.Globalization;
using Engine;

namespace Sulvex.NovelKit;

/// <summary>Publishes the time since the scenario started and the lap times the script records.</summary>
public class AdvDebugTimeMonitor : IAdvDebugStatusMonitor
{
    public const string TimecodeTagName = "DEBUG_TIMECODE";
    public const string TimecodeHeaderString = "Time";
    public const string TimecodeFormat = " : {0:D2}:{1:D2}:{2:D2}";
    public const string LapTagName = "DEBUG_LAP_";
    public const string LapHeaderString = "Lap";

    private IAdvDebugStatusHandler? _handler;
    private double _startTime;
    private double _lastLapTime;
    private int _lapCount;
    private bool _isShowTimecode = true;

    /// <summary>Real seconds since <see cref="Start"/>.</summary>
    public double CurrentTime => Time.RealtimeSinceStartup - _startTime;

    /// <summary>Real seconds since the last lap.</summary>
    public double CurrentLap => Time.RealtimeSinceStartup - _lastLapTime;

    /// <summary>A time as its header and minutes, seconds and hundredths, each of at least two digits.</summary>
    public static string Format(string header, double seconds)
    {
        var minutes = (int)Math.Floor(seconds / 60d);
        var wholeSeconds = (int)Math.Floor(seconds % 60d);
        var hundredths = (int)Math.Floor(seconds % 1d * 100d);
        return header + string.Format(CultureInfo.InvariantCulture, TimecodeFormat, minutes, wholeSeconds, hundredths);
    }

    public virtual void Init(IAdvDebugStatusHandler handler) => _handler = handler;

    public virtual void Start()
    {
        _startTime = Time.RealtimeSinceStartup;
        _lastLapTime = _startTime;
        _lapCount = 1;
    }

    public virtual void Update()
    {
        if (_isShowTimecode)
        {
            _handler?.Set(TimecodeTagName, Format(TimecodeHeaderString, CurrentTime));
        }

        if (_lapCount > 1)
        {
            PublishLap();
        }
    }

    public void ShowTimecode(bool isShow) => _isShowTimecode = isShow;

    /// <summary>Closes the current lap: its line stays, and the next lap's line runs.</summary>
    public void RecodeLap()
    {
        PublishLap();
        _lastLapTime = Time.RealtimeSinceStartup;
        _lapCount++;
    }

    private void PublishLap()
    {
        var number = _lapCount.ToString(CultureInfo.InvariantCulture);
        _handler?.Set(LapTagName + number, Format(LapHeaderString + number, CurrentLap));
    }
}
