namespace Engine;

/// <summary>A settable value that belongs to one engine loop: every loop starts from the initial value, and a reset of its scope puts it back.</summary>
/// <remarks>Main thread only, like <see cref="LoopLocal{T}"/>, on which it is built.</remarks>
public sealed class LoopValue<T>
{
    private readonly LoopLocal<Box> _local;

    public LoopValue(LoopScope scope, T initial) => _local = new LoopLocal<Box>(scope, () => new Box(initial));

    /// <exception cref="InvalidOperationException">No loop runs on this thread.</exception>
    public T Value
    {
        get => _local.Value.Item;
        set => _local.Value.Item = value;
    }

    /// <summary>Puts the calling thread's loop's value back to the initial one.</summary>
    public void Reset() => _local.Reset();

    private sealed class Box(T item)
    {
        public T Item { get; set; } = item;
    }
}
