using System.Collections.Concurrent;

namespace Engine.Threading;

/// <summary>Work posted from any thread to run on the loop's thread at the start of the next frame.</summary>
/// <remarks>
/// Work posted while a drain runs waits for the next frame, so a post from inside posted work cannot starve
/// the frame. Exceptions thrown by posted work are logged and do not stop the drain.
/// </remarks>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public int Count => _queue.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    public void Drain(Action<Exception> onException)
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                onException(ex);
            }
        }
    }
}
