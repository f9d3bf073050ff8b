namespace Tolvane.UserEvent;

/// <summary>One entry of the user-event log, stamped with the local time and the engine frame when it was made.</summary>
public abstract class Event
{
    protected Event(EventType type)
    {
        Type = type;
        DateTime = DateTime.Now;
        FrameCount = Engine.Time.FrameCount;
    }

    public EventType Type { get; }

    /// <summary>The local date and time the event was logged.</summary>
    public DateTime DateTime { get; }

    /// <summary>The engine's frame counter when the event was logged.</summary>
    public int FrameCount { get; }
}
