using Engine.Diagnostics;

namespace Engine;

/// <summary>The loop's application-level state: playing, paused, focused, quitting, frame rate, data directory.</summary>
internal sealed class ApplicationState
{
    public ApplicationState(string persistentDataPath, int targetFrameRate)
    {
        PersistentDataPath = persistentDataPath;
        TargetFrameRate = targetFrameRate;
    }

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    public event Action? LowMemory;

    public event Action<LogMessage>? LogMessageReceived;

    public string PersistentDataPath { get; }

    public int TargetFrameRate { get; set; }

    /// <summary>The read-only folder of files shipped beside the program.</summary>
    public string ShippedFilesPath { get; init; } = string.Empty;

    /// <summary>Vertical blanks to wait per frame; 0 turns vertical sync off.</summary>
    public int VSyncCount { get; set; }

    /// <summary>The least severe log message kept; less severe ones are dropped before any sink sees them.</summary>
    public LogType FilterLogType { get; set; }

    public bool IsPlaying { get; set; }

    public bool IsPaused { get; set; }

    public bool IsFocused { get; set; } = true;

    public bool IsQuitRequested { get; set; }

    public bool IsQuitting { get; set; }

    public void RaisePauseChanged(bool paused) => PauseChanged?.Invoke(paused);

    public void RaiseFocusChanged(bool focused) => FocusChanged?.Invoke(focused);

    public void RaiseQuitting() => Quitting?.Invoke();

    public void RaiseLowMemory() => LowMemory?.Invoke();

    public void RaiseLogMessageReceived(LogMessage message) => LogMessageReceived?.Invoke(message);
}
