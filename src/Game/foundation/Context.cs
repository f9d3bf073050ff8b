namespace Mirrane;

/// <summary>One queued request for an operation, carrying its own callbacks; contexts are equal by id.</summary>
/// <remarks>The id counter lives for the whole process; it is safe to make contexts on several threads.</remarks>
public abstract class Context
{
    private static int _serial;

    /// <summary>Takes the next id of the process-wide counter (the first is 1).</summary>
    protected Context()
        : this(Interlocked.Increment(ref _serial))
    {
    }

    /// <summary>Takes the given id and leaves the counter alone.</summary>
    protected Context(int id)
    {
        Id = id;
    }

    public int Id { get; }

    public override bool Equals(object? obj) => obj is Context other && other.Id == Id;

    public override int GetHashCode() => Id;

    /// <summary>Starts the operation.</summary>
    public abstract void Execute();
}
