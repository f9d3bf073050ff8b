/// <summary>A load that counts as done only once its callback has run.</summary>
/// <remarks>
/// Main thread only. For a loader whose own operation may be done before its callback has run, so that a waiter that
/// reads the objects as soon as the operation is done would find none. A failed load raises its own error and never
/// delivers, so it never counts as done.
/// </remarks>
public sealed class DeliveredAsyncOperation : IAsyncOperation
{
    private readonly IAsyncOperation _load;
    private bool _delivered;

    private DeliveredAsyncOperation(Func<Action, IAsyncOperation> start) =>
        // The start may deliver at once (from the cache), before the load's operation is returned.
        _load = start(() => _delivered = true);

    public bool IsDone => _delivered;

    /// <summary>The load's progress, held below 1 until the callback has run.</summary>
    public float Progress => _delivered ? 1f : Math.Min(_load.Progress, 0.99f);

    /// <summary>Starts a load through <paramref name="load"/>, which is handed the callback to give the loader.</summary>
    /// <typeparam name="T">What the loader's callback receives.</typeparam>
    /// <param name="load">Starts the loader's request with the callback it is given and returns the loader's operation.</param>
    /// <param name="callback">Takes the loaded objects; the operation is done after it returns.</param>
    public static DeliveredAsyncOperation Start<T>(Func<Action<T>, IAsyncOperation> load, Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(load);
        ArgumentNullException.ThrowIfNull(callback);
        return new DeliveredAsyncOperation(delivered => load(value =>
        {
            callback(value);
            delivered();
        }));
    }
}
