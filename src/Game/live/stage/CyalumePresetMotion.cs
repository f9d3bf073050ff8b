namespace Tolvane.View.LivePerformance;

/// <summary>The glow-stick crowd's motions; the values are stored in the timeline assets.</summary>
public enum CyalumePresetMotion
{
    BeforeLive = 1,
    LiveClear = 2,
    LiveFail = 3,
    DuringLiveNormal = 10,
}
