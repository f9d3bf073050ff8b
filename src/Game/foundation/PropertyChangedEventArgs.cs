namespace Mirrane;

/// <summary>The event of a bindable value: the kind and the values before and after.</summary>
public sealed class PropertyChangedEventArgs<T> : EventArgs
{
    private PropertyChangedEventArgs(PropertyChangedEventKind kind, T oldValue, T newValue)
    {
        Kind = kind;
        OldValue = oldValue;
        NewValue = newValue;
    }

    public PropertyChangedEventKind Kind { get; }

    /// <summary>The value before the change; the current value for a forced event.</summary>
    public T OldValue { get; }

    /// <summary>The value after the change; the current value for a forced event.</summary>
    public T NewValue { get; }

    public static PropertyChangedEventArgs<T> ForceUpdate(T value) => new(PropertyChangedEventKind.ForceUpdate, value, value);

    public static PropertyChangedEventArgs<T> Update(T oldValue, T newValue) => new(PropertyChangedEventKind.Update, oldValue, newValue);
}
