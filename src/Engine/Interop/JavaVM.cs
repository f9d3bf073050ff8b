namespace Engine.Interop;

/// <summary>The Java VM's thread attachment: a thread other than the main one attaches before it calls into Java and detaches after.</summary>
/// <remarks>One table per loop, safe from any thread. The stand-in keeps no Java state per thread; it records attachments so a wrong pairing fails.</remarks>
public static class JavaVM
{
    private static readonly LoopShared<Attachments> Held = new(LoopScope.Application, static () => new Attachments());

    /// <summary>How many attachments were made in this loop, for those that check the pairing.</summary>
    public static int AttachCount
    {
        get
        {
            var table = Held.Value;
            lock (table)
            {
                return table.Made;
            }
        }
    }

    /// <summary>Whether the calling thread is attached.</summary>
    public static bool IsCurrentThreadAttached
    {
        get
        {
            var table = Held.Value;
            lock (table)
            {
                return table.Threads.Contains(Environment.CurrentManagedThreadId);
            }
        }
    }

    /// <summary>Attaches the calling thread.</summary>
    /// <exception cref="InvalidOperationException">The thread is attached already.</exception>
    public static void AttachCurrentThread()
    {
        var table = Held.Value;
        lock (table)
        {
            if (!table.Threads.Add(Environment.CurrentManagedThreadId))
            {
                throw new InvalidOperationException("The thread is attached to the Java VM already.");
            }

            table.Made++;
        }
    }

    /// <summary>Detaches the calling thread.</summary>
    /// <exception cref="InvalidOperationException">The thread is not attached.</exception>
    public static void DetachCurrentThread()
    {
        var table = Held.Value;
        lock (table)
        {
            if (!table.Threads.Remove(Environment.CurrentManagedThreadId))
            {
                throw new InvalidOperationException("The thread is not attached to the Java VM.");
            }
        }
    }

    /// <summary>The attached threads of one loop; it is its own lock.</summary>
    private sealed class Attachments
    {
        public HashSet<int> Threads { get; } = [];

        public int Made { get; set; }
    }
}
