using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A clock that only frames move: each frame lasts one step of the paced rate, and frames run as fast as they draw.</summary>
/// <remarks>The window is never held back (no limiter, no vertical sync), so a minute of frames takes what drawing them takes.</remarks>
internal sealed class VirtualHostClock : IHostClock
{
    private double _step;

    public double Now { get; private set; }

    // The rate sets the step alone: the window keeps Raylib's default of no limit and no vertical sync.
    public void Pace(int frameRate, bool vSync)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameRate);
        _step = 1.0 / frameRate;
    }

    // Another screen's limiter is lifted, so frames run as fast as they draw again.
    public void ForgetPace() => Raylib.SetTargetFPS(0);

    public double BeginFrame()
    {
        Now += _step;
        return _step;
    }
}
