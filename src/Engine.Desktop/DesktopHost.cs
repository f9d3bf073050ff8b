using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop;

/// <summary>Runs the engine loop in a native window through Raylib, at the target frame rate.</summary>
/// <remarks>
/// The thread that creates the host is the main thread. With <see cref="DesktopHostOptions.VirtualClock"/> the frames
/// run as fast as they draw, each one step of the frame rate long. Minimising the window pauses the application (no
/// frames run while it is minimised) and losing focus is the focus change; closing the window or
/// <see cref="Application.Quit"/> ends <see cref="Run"/>. Raylib has one window per process, so only one desktop
/// host can exist at a time.
/// </remarks>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The least severe Raylib message that reaches the terminal.</summary>
    internal const TraceLogLevel LibraryLogLevel = TraceLogLevel.Warning;

    /// <summary>The one line the terminal shows when no sound device could be opened.</summary>
    internal const string SilentNotice = "No sound device could be opened: the game runs silent.";

    private const int WindowAttempts = 3;

    private static int _instances;

    private readonly DesktopHostOptions _options;
    private readonly IHostClock _clock;
    private readonly RaylibRenderer _renderer = new();
    private readonly X11PointerSource? _windowPointer;
    private readonly RaylibInput _input;
    private readonly RaylibAudioOutput? _audio;
    private readonly KeyboardInput _keyboard;
    private readonly MemoryLoadReading _memoryLoad;
    private readonly MemoryLoadWatch _memoryWatch;
    private readonly ProgressScreen _progressScreen = new();
    private volatile bool _closeRequested;
    private bool _disposed;

    /// <exception cref="InvalidOperationException">A desktop host already exists, or no window could be opened.</exception>
    public DesktopHost(DesktopHostOptions? options = null)
    {
        _options = options ?? new DesktopHostOptions();
        _clock = _options.VirtualClock ? new VirtualHostClock() : new RaylibHostClock();
        if (Interlocked.Exchange(ref _instances, 1) != 0)
        {
            throw new InvalidOperationException("A desktop host already exists; the window is one per process.");
        }

        Raylib.SetTraceLogLevel(LibraryLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        if (!OpenWindow(_options))
        {
            Interlocked.Exchange(ref _instances, 0);
            throw new InvalidOperationException("The window could not be opened: is a display available (DISPLAY set, or Xvfb running)?");
        }

        _memoryLoad = new MemoryLoadReading();
        _memoryWatch = new MemoryLoadWatch(_memoryLoad.Read);

        // Escape is the back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);

        // Raylib's per-frame button state loses a press released within the frame; the X server's events keep it.
        _windowPointer = X11PointerSource.TryOpen();
        _input = new RaylibInput(_windowPointer is null ? new PolledPointerSource() : _windowPointer);

        // Raylib's key state loses a key tapped within one frame and keeps 16 characters a frame; the X server's events keep all.
        _keyboard = new KeyboardInput(X11KeySource.TryOpen() ?? (IKeySource)new PolledKeySource());
        Loop = new EngineLoop(
            new EngineOptions
            {
                ApplicationName = _options.ApplicationName,
                PersistentDataPath = _options.PersistentDataPath,
                ScreenWidth = Raylib.GetScreenWidth(),
                ScreenHeight = Raylib.GetScreenHeight(),
                TargetFrameRate = _options.TargetFrameRate,
                LogSink = WriteLog,
            },
            _renderer);
        Loop.Input.SetPointerClock(() => _clock.Now);
        Loop.Input.IsWheelPinchEnabled = _options.WheelPinch;

        // Without a sound device the engine keeps its null device, so sound time still runs. A device plays in real
        // time: a virtual clock opens none and runs as on a machine without one, the null device taking each frame's
        // samples.
        _audio = _options.VirtualClock ? null : RaylibAudioOutput.TryOpen();
        if (_audio is not null)
        {
            AudioEngine.SetOutput(_audio);
        }
        else
        {
            AudioEngine.ReportMissingDevice();
            if (!_options.VirtualClock)
            {
                Console.Error.WriteLine(SilentNotice);
            }
        }

        Clipboard.SetProvider(Raylib.GetClipboardText_, Raylib.SetClipboardText);
        ScreenCapture.SetProvider(CaptureWindow);
    }

    public EngineLoop Loop { get; }

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Runs frames until the window closes, a close is requested, the application quits or the frame limit is reached.</summary>
    public void Run()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (!_closeRequested && !Raylib.WindowShouldClose() && !Loop.IsQuitRequested && FramesRun < (_options.FrameLimit ?? int.MaxValue))
        {
            RunFrame();
        }
    }

    /// <summary>Asks the window to close as its close button does: <see cref="Run"/> and <see cref="ShowProgress"/> end before their next frame.</summary>
    /// <remarks>Any thread may ask, a signal handler too.</remarks>
    public void RequestClose() => _closeRequested = true;

    /// <summary>Shows a label over a progress bar until <paramref name="work"/> has ended, for work that runs on another thread before the loop does.</summary>
    /// <param name="work">The work shown.</param>
    /// <param name="progress">What the screen shows, read each frame: a label (ASCII) and the share done, from 0 to 1.</param>
    /// <returns>Whether the work ended; false when the window was closed or a close was requested first.</returns>
    public bool ShowProgress(Task work, Func<(string Label, double Done)> progress)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(progress);

        // The screen keeps a rate of its own; the loop's first frame applies the loop's again.
        _clock.ForgetPace();
        return _progressScreen.Show(work, progress, () => _closeRequested);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Loop.Dispose();
        _audio?.Dispose();
        _windowPointer?.Dispose();
        _keyboard.Dispose();
        _memoryLoad.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
        Interlocked.Exchange(ref _instances, 0);
    }

    // A display server under heavy load now and then refuses one window of many opened in a process; a second try gets it.
    private static bool OpenWindow(DesktopHostOptions options)
    {
        for (var attempt = 0; attempt < WindowAttempts; attempt++)
        {
            Raylib.InitWindow(options.Width, options.Height, options.ApplicationName ?? string.Empty);
            if (Raylib.IsWindowReady())
            {
                return true;
            }
        }

        return false;
    }

    private static void WriteLog(LogMessage message)
    {
        Console.Error.WriteLine(message.ToString());
        if (message.Type == LogType.Exception && message.StackTrace.Length > 0)
        {
            Console.Error.WriteLine(message.StackTrace);
        }
    }

    private void RunFrame()
    {
        var vSyncCount = Math.Max(0, Loop.ApplicationState.VSyncCount);
        _clock.Pace(FrameRate(vSyncCount), vSyncCount > 0);
        Loop.SetPaused(Raylib.IsWindowMinimized());
        Loop.SetFocused(Raylib.IsWindowFocused());
        if (_memoryWatch.Check(_clock.Now))
        {
            Loop.ReportLowMemory();
        }
        if (Loop.ApplicationState.IsPaused)
        {
            // A paused application runs no frames; keep the window responsive until it comes back.
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            return;
        }

        var length = _clock.BeginFrame();
        Loop.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _input.Poll(Loop.Input, Loop.Screen.Height, _clock.Now);
        _keyboard.Poll(Loop.Input, TextInput.Of(Loop));
        Raylib.BeginDrawing();
        Loop.Step(length);
        FramesRun++;

        // Capture the last frame before the buffers swap, while the back buffer holds it.
        if (_options.ScreenshotPath is { } path && (FramesRun == _options.FrameLimit || Loop.IsQuitRequested))
        {
            SaveScreenshot(path);
        }

        Raylib.EndDrawing();
    }

    /// <summary>The frames a second: with vertical sync the display's rate over the count, not the target.</summary>
    private int FrameRate(int vSyncCount) =>
        vSyncCount > 0 ? Math.Max(1, DisplayRefreshRate() / vSyncCount)
            : Loop.ApplicationState.TargetFrameRate > 0 ? Loop.ApplicationState.TargetFrameRate : 60;

    private static int DisplayRefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }

    /// <summary>What the window shows so far this frame, rows from the top.</summary>
    private static unsafe Texture2D CaptureWindow()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Texture2D(image.Width, image.Height, pixels) { Name = "Screen capture" };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void SaveScreenshot(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"The screenshot could not be written to '{path}'.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
