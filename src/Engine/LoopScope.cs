namespace Engine;

/// <summary>A reset scope of loop-held values: resetting it drops its values of the calling thread's loop, and the loop's shutdown drops every scope.</summary>
/// <remarks>Values of <see cref="Application"/> live as long as their loop; a game names the shorter scopes it resets itself, such as a login.</remarks>
public sealed class LoopScope
{
    /// <summary>Values that live until their loop shuts down.</summary>
    public static readonly LoopScope Application = new("application");

    public LoopScope(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Drops this scope's values of the calling thread's loop, the latest made first; a disposable value is disposed.</summary>
    /// <remarks>The main-thread values go first, so their disposal may still reach the shared ones.</remarks>
    /// <exception cref="InvalidOperationException">No loop runs on this thread.</exception>
    public void Reset()
    {
        var loop = EngineLoop.Current;
        loop.Locals.Reset(this);
        lock (loop.SharedLocals)
        {
            loop.SharedLocals.Reset(this);
        }
    }

    public override string ToString() => Name;
}
