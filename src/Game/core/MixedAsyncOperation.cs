/// <summary>An operation that is done when all of its parts are; its progress is their mean.</summary>
public sealed class MixedAsyncOperation : IAsyncOperation
{
    private readonly IAsyncOperation[]? _operations;

    /// <param name="operations">The parts; absent entries are left out. With none, the operation is done at once.</param>
    public MixedAsyncOperation(IEnumerable<IAsyncOperation?>? operations)
    {
        if (operations is not null)
        {
            _operations = [.. operations.OfType<IAsyncOperation>()];
        }
    }

    public bool IsDone => _operations is null || _operations.All(operation => operation.IsDone);

    public float Progress => _operations is null || _operations.Length == 0 ? 1f : _operations.Average(operation => operation.Progress);
}
