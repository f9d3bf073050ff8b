using Engine.Diagnostics;

namespace Engine;

/// <summary>The running application: lifetime, pause and focus, frame rate, data directory, log messages.</summary>
/// <remarks>
/// On the desktop, minimising the window is the pause and losing its focus the focus change. Events are raised on
/// the main thread; subscribe in enable or start and unsubscribe in disable or destroy.
/// </remarks>
public static class Application
{
    private static ApplicationState State => EngineLoop.Current.ApplicationState;

    /// <summary>Raised with true when the application is paused and false when it resumes.</summary>
    public static event Action<bool> PauseChanged
    {
        add => State.PauseChanged += value;
        remove => State.PauseChanged -= value;
    }

    /// <summary>Raised with the new focus when the application gains or loses it.</summary>
    public static event Action<bool> FocusChanged
    {
        add => State.FocusChanged += value;
        remove => State.FocusChanged -= value;
    }

    /// <summary>Raised when the host finds memory running low: listeners let go of what they can load again.</summary>
    public static event Action LowMemory
    {
        add => State.LowMemory += value;
        remove => State.LowMemory -= value;
    }

    /// <summary>Raised once when the application quits, after components received their quit callback.</summary>
    public static event Action Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    /// <summary>Raised on the main thread for every engine log message, including exceptions of engine callbacks.</summary>
    public static event Action<LogMessage> LogMessageReceived
    {
        add => State.LogMessageReceived += value;
        remove => State.LogMessageReceived -= value;
    }

    /// <summary>Whether a loop runs on this thread and has not shut down.</summary>
    public static bool IsPlaying => EngineLoop.CurrentOrNull?.ApplicationState.IsPlaying ?? false;

    public static bool IsPaused => State.IsPaused;

    public static bool IsFocused => State.IsFocused;

    /// <summary>Whether the application is running its quit sequence.</summary>
    public static bool IsQuitting => State.IsQuitting;

    /// <summary>The directory for data that must outlive the process; it exists.</summary>
    /// <remarks>Fixed for the loop's life, so the threads its work started may read it too.</remarks>
    public static string PersistentDataPath => (EngineLoop.Ambient ?? EngineLoop.Current).ApplicationState.PersistentDataPath;

    /// <summary>The read-only folder of files shipped beside the program; it need not exist.</summary>
    /// <remarks>Fixed for the loop's life, like <see cref="PersistentDataPath"/>.</remarks>
    public static string ShippedFilesPath => (EngineLoop.Ambient ?? EngineLoop.Current).ApplicationState.ShippedFilesPath;

    /// <summary>Frames per second the host aims for; 0 or less lets it choose (60).</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>Asks the host to quit after the current frame.</summary>
    public static void Quit() => State.IsQuitRequested = true;
}
