namespace Tolvane.View.LivePerformance;

/// <summary>Whether a capturer is touched, and how the touch arrived.</summary>
public enum NoteCapturerState
{
    Neutral = 1,

    /// <summary>A finger slid onto it.</summary>
    Touched = 2,

    /// <summary>A finger landed on it.</summary>
    Pressed = 3,
}
