using System.Numerics;
using Engine.Input;

namespace Tolvane.View.LivePerformance;

/// <summary>One touch of a frame: where, which phase (began, moved or ended), the frame's music time and the finger.</summary>
/// <remarks>Records are reused by the touch manager; one is valid for the frame that handed it out.</remarks>
public sealed class TouchInfo(Vector2 screenPoint, PointerPhase phase, int musicTimeMsec, int fingerId)
{
    public Vector2 ScreenPoint { get; set; } = screenPoint;

    public PointerPhase Phase { get; set; } = phase;

    public int MusicTimeMsec { get; set; } = musicTimeMsec;

    public int FingerId { get; set; } = fingerId;
}
