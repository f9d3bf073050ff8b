namespace Engine.Input;

/// <summary>The system clipboard's text, through whatever the host provides; until a host sets its own, one of the loop's own.</summary>
/// <remarks>
/// The host's clipboard is set per loop. Without one each loop keeps its own text, starting empty, so loops side by
/// side never read each other's. Main thread only.
/// </remarks>
public static class Clipboard
{
    private static readonly LoopValue<string> LoopText = new(LoopScope.Application, string.Empty);
    private static readonly LoopValue<Func<string>?> Read = new(LoopScope.Application, null);
    private static readonly LoopValue<Action<string>?> Write = new(LoopScope.Application, null);

    /// <exception cref="InvalidOperationException">The host provides no clipboard and no loop runs on this thread.</exception>
    public static string Text
    {
        get => Read.Value?.Invoke() ?? LoopText.Value;
        set
        {
            value ??= string.Empty;
            if (Write.Value is { } write)
            {
                write(value);
            }
            else
            {
                LoopText.Value = value;
            }
        }
    }

    /// <summary>Routes the calling thread's loop's clipboard to the host's; null for both returns to the loop's own.</summary>
    /// <exception cref="InvalidOperationException">No loop runs on this thread.</exception>
    public static void SetProvider(Func<string>? read, Action<string>? write)
    {
        Read.Value = read;
        Write.Value = write;
    }
}
