namespace Tolvane.Event;

/// <summary>Event arguments carrying one value.</summary>
public class SingleEventArgs<T>(T value) : EventArgs
{
    public T Value { get; set; } = value;
}
