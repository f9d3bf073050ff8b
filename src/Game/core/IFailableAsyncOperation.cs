/// <summary>An operation that can fail for good: it is then never done, and nothing it was to deliver will come.</summary>
public interface IFailableAsyncOperation : IAsyncOperation
{
    bool IsFailed { get; }
}
