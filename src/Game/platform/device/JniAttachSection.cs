using Engine;
using Engine.Interop;

namespace Mirrane;

/// <summary>Keeps the calling thread attached to the Java VM for the length of a bridge call; nested sections attach once.</summary>
/// <remarks>Made and disposed on the same thread. Sections made on the main thread do nothing, as the main thread is always attached.</remarks>
public sealed class JniAttachSection : IDisposable
{
    // Reached from the plug-ins' and the game's workers: one table per loop, guarded by its own lock.
    private static readonly LoopShared<Dictionary<int, int>> ThreadTable = new(LoopScope.Application, static () => []);

    private readonly bool _mainThread;
    private bool _disposed;

    public JniAttachSection()
    {
        _mainThread = MainThreadDispatcher.IsMainThread;
        if (_mainThread)
        {
            return;
        }

        var table = ThreadTable.Value;
        lock (table)
        {
            var id = Environment.CurrentManagedThreadId;
            if (table.TryGetValue(id, out var count))
            {
                table[id] = count + 1;
                return;
            }

            table[id] = 1;
            JavaVM.AttachCurrentThread();
        }
    }

    /// <summary>Releases once; the outermost section of a thread detaches it.</summary>
    /// <exception cref="InvalidOperationException">"Section to release does not exist." when the thread holds no section.</exception>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_mainThread)
        {
            return;
        }

        var table = ThreadTable.Value;
        lock (table)
        {
            var id = Environment.CurrentManagedThreadId;
            if (!table.TryGetValue(id, out var count))
            {
                throw new InvalidOperationException("Section to release does not exist.");
            }

            if (count == 1)
            {
                JavaVM.DetachCurrentThread();
                table.Remove(id);
            }
            else
            {
                table[id] = count - 1;
            }
        }
    }
}
