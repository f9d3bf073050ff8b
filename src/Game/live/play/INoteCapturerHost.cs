using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>What the capturer manager needs of the live around it: the lane grouping, the music clock and the frame's touches.</summary>
/// <remarks>The Player serves it in a live; tests serve it with scripted touches.</remarks>
internal interface INoteCapturerHost
{
    /// <summary>Capturers per visible button; every such lane ends on a button.</summary>
    int NumCapturersPerButton { get; }

    /// <summary>The clock that stamps capture events.</summary>
    ISoundManager<SoundCueInfo> SoundManager { get; }

    /// <summary>The touch records of this frame.</summary>
    TouchInfo[] GetTouches();
}
