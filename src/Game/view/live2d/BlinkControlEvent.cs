namespace Tolvane.View.Live2D;

/// <summary>Turns the model's automatic blinking on or off at a time of the timeline.</summary>
public sealed class BlinkControlEvent(float time, bool enabled) : IEvent
{
    public float Time { get; } = time;

    public bool Enabled { get; } = enabled;

    public void Excute(EventManager manager, float excuteTime)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Animation.SetBlinkEnabled(Enabled);
    }
}
