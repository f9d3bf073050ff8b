namespace Tolvane.View.LivePerformance;

/// <summary>The event of the capture events: every listener is called, in the order added.</summary>
public sealed class NoteCaptureEvent
{
    private readonly List<Action<NoteCaptureEventData>> _listeners = [];

    public void AddListener(Action<NoteCaptureEventData> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(NoteCaptureEventData data)
    {
        foreach (var listener in _listeners)
        {
            listener(data);
        }
    }
}
