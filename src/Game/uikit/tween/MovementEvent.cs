namespace Sulvex.Tween;

/// <summary>An ordered list of callbacks of one movement event; a callback added twice runs twice.</summary>
internal sealed class MovementEvent<T>
{
    private readonly List<Action<T>> _callbacks = [];

    public int Count => _callbacks.Count;

    public void Add(Action<T> callback) => _callbacks.Add(callback);

    /// <summary>Removes the most recently added registration equal to <paramref name="callback"/>.</summary>
    public void RemoveLast(Action<T> callback)
    {
        for (var i = _callbacks.Count - 1; i >= 0; i--)
        {
            if (_callbacks[i].Equals(callback))
            {
                _callbacks.RemoveAt(i);
                return;
            }
        }
    }

    public void Clear() => _callbacks.Clear();

    public void Notify(T argument)
    {
        // Indexed so a callback that changes the list neither breaks the walk nor allocates an enumerator.
        for (var i = 0; i < _callbacks.Count; i++)
        {
            _callbacks[i](argument);
        }
    }
}
