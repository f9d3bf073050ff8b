using Tolvane.DM.Dbapi;

namespace Wendrel;

/// <summary>Sound facts of the device.</summary>
public static class Sound
{
    /// <summary>The device's tap timing in note-timing steps, from the estimated output latency.</summary>
    public static int DeviceTapTiming =>
        Math.Clamp(Tolvane.Sound.Instance.EstimatedLatency / Constant.NoteTimingScale, Constant.NoteTimingMinRange, Constant.NoteTimingMaxRange);
}
