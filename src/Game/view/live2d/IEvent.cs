namespace Tolvane.View.Live2D;

/// <summary>One timed step of a timeline.</summary>
public interface IEvent
{
    /// <summary>Seconds from the timeline's start at which the event fires.</summary>
    float Time { get; }

    /// <summary>Performs the event; <paramref name="excuteTime"/> is the timeline's clock as it fires, possibly later than <see cref="Time"/>.</summary>
    void Excute(EventManager manager, float excuteTime);
}
