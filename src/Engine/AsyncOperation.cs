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
