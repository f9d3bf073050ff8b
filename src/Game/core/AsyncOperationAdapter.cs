/// <summary>An engine load request seen as an <see cref="IAsyncOperation"/>, so it can join the game's combined operations.</summary>
public sealed class AsyncOperationAdapter : IAsyncOperation
{
    private readonly Engine.AsyncOperation _operation;

    public AsyncOperationAdapter(Engine.AsyncOperation operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        _operation = operation;
    }

    public bool IsDone => _operation.IsDone;

    public float Progress => _operation.Progress;
}
