namespace Tolvane.View.Live2D;

public sealed partial class MotionController
{
    /// <summary>One playing instance of a clip.</summary>
    /// <param name="Name">The clip name.</param>
    /// <param name="Clip">The clip.</param>
    /// <param name="StartTime">The engine time at which clip time 0 lies.</param>
    /// <param name="FadeEndTime">The engine time at which its fade-in is complete.</param>
    public readonly record struct MotionClipInfo(string Name, MotionClip Clip, float StartTime, float FadeEndTime);
}
