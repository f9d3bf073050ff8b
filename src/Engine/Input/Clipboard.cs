namespace Engine.Input;

/// <summary>The system clipboard's text, through whatever the host provides; until a host sets its own, one of the loop's own.</summary>
/// <remarks>Without a host's clipboard each loop keeps its own text, starting empty, so loops side by side never read each other's.</remarks>
public static class Clipboard
{
    private static readonly LoopValue<string> LoopText = new(LoopScope.Application, string.Empty);
    private static Func<string>? _read;
    private static Action<string>? _write;

    /// <exception cref="InvalidOperationException">The host provides no clipboard and no loop runs on this thread.</exception>
    public static string Text
    {
        get => _read?.Invoke() ?? LoopText.Value;
        set
        {
            value ??= string.Empty;
            if (_write is not null)
            {
                _write(value);
            }
            else
            {
                LoopText.Value = value;
            }
        }
    }

    /// <summary>Routes the clipboard to the host's; null for both returns to the loop's own.</summary>
    public static void SetProvider(Func<string>? read, Action<string>? write)
    {
        _read = read;
        _write = write;
    }
}
