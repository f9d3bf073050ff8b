namespace Tolvane.View.Live2D;

/// <summary>The timeline of one voice-motion: its voice, motion and blink events, and when it ends.</summary>
public sealed class EventGroup
{
    /// <summary>Seconds at which a finite timeline ends.</summary>
    public float EndTime { get; set; }

    /// <summary>Whether the timeline never ends by itself: its last body motion loops, or it has none.</summary>
    public bool IsEndless { get; set; }

    /// <summary>The events in creation order, not sorted by time.</summary>
    public List<IEvent> Events { get; set; } = [];

    /// <summary>The engine frame in which the build was asked for.</summary>
    public int LoadFrameCount { get; set; }
}
