namespace Engine;

/// <summary>Work that finishes over several frames: a done flag, progress and a completion event.</summary>
/// <remarks>A routine that yields an operation resumes at the first routine step after it is done.</remarks>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    /// <summary>Raised once when the operation completes; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }

            _completed += value;
        }

        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1; 1 once done.</summary>
    public float Progress { get; private set; }

    /// <summary>Why the operation failed, or none when it succeeded or is still running.</summary>
    public Exception? Error { get; private set; }

    protected internal void SetProgress(float progress)
    {
        if (!IsDone)
        {
            Progress = Math.Clamp(progress, 0f, 1f);
        }
    }

    /// <summary>Runs <paramref name="load"/> now and completes with its result, or with the failure when <paramref name="isFailure"/> accepts what it threw.</summary>
    /// <returns>The loaded value, or the default after a failure.</returns>
    /// <remarks>For requests whose work is done when they are made; other exceptions pass to the caller.</remarks>
    protected T? CompleteNow<T>(Func<T> load, Func<Exception, bool> isFailure)
    {
        ArgumentNullException.ThrowIfNull(load);
        ArgumentNullException.ThrowIfNull(isFailure);
        try
        {
            var value = load();
            Complete();
            return value;
        }
        catch (Exception e) when (isFailure(e))
        {
            Complete(e);
            return default;
        }
    }

    /// <summary>Marks the operation done, with the failure when it failed, and raises <see cref="Completed"/> once.</summary>
    protected internal void Complete(Exception? error = null)
    {
        if (IsDone)
        {
            return;
        }

        Error = error;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
