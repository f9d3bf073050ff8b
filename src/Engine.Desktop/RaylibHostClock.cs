using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Raylib's real clock: frames are held to their rate by vertical sync or the limiter and last as long as they took.</summary>
internal sealed class RaylibHostClock : IHostClock
{
    private int _appliedFrameRate;
    private bool _appliedVSync;

    public double Now => Raylib.GetTime();

    public void Pace(int frameRate, bool vSync)
    {
        if (vSync != _appliedVSync)
        {
            if (vSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }

            _appliedVSync = vSync;
        }

        // A display that never blanks (a virtual one) still gets its rate from the limiter.
        if (frameRate != _appliedFrameRate)
        {
            Raylib.SetTargetFPS(frameRate);
            _appliedFrameRate = frameRate;
        }
    }

    public void ForgetPace() => _appliedFrameRate = 0;

    public double BeginFrame() => Raylib.GetFrameTime();
}
