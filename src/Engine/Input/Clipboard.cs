namespace Engine.Input;

/// <summary>The system clipboard's text, through whatever the host provides; a process-local one until a host sets its own.</summary>
public static class Clipboard
{
    private static string _local = string.Empty;
    private static Func<string>? _read;
    private static Action<string>? _write;

    public static string Text
    {
        get => _read?.Invoke() ?? _local;
        set
        {
            value ??= string.Empty;
            if (_write is not null)
            {
                _write(value);
            }
            else
            {
                _local = value;
            }
        }
    }

    /// <summary>Routes the clipboard to the host's; null for both returns to the process-local one.</summary>
    public static void SetProvider(Func<string>? read, Action<string>? write)
    {
        _read = read;
        _write = write;
    }
}
