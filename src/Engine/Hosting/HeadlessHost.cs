using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>A host without a window that steps the loop on a virtual clock: the test decides every frame and millisecond.</summary>
/// <remarks>
/// Create it on the test's thread, which becomes the main thread, and step it there. No call sleeps. Unless
/// <see cref="HeadlessHostOptions.RethrowCallbackExceptions"/> is off, a frame in which a callback threw ends by
/// throwing <see cref="CallbackExceptionsException"/>, so a test cannot miss a failure inside the loop.
/// </remarks>
public sealed class HeadlessHost : IDisposable
{
    private readonly ConcurrentQueue<LogMessage> _log = new();
    private readonly string? _temporaryDirectory;
    private readonly bool _rethrow;
    private int _checkedLogCount;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        _rethrow = options.RethrowCallbackExceptions;
        var dataPath = options.PersistentDataPath;
        if (dataPath is null)
        {
            _temporaryDirectory = Directory.CreateTempSubdirectory("engine-headless-").FullName;
            dataPath = _temporaryDirectory;
        }

        Loop = new EngineLoop(
            new EngineOptions
            {
                PersistentDataPath = dataPath,
                ShippedFilesPath = options.ShippedFilesPath,
                ScreenWidth = options.ScreenWidth,
                ScreenHeight = options.ScreenHeight,
                TargetFrameRate = options.TargetFrameRate,
                LogSink = _log.Enqueue,
            },
            Renderer);
        Input.SetPointerClock(() => ElapsedMilliseconds / 1000.0);
    }

    public EngineLoop Loop { get; }

    public RecordingRenderer Renderer { get; } = new();

    public InputState Input => Loop.Input;

    /// <summary>Scripted pointer transitions, handed to the input before each frame as a window's host hands its own.</summary>
    public IPointerSource? PointerSource { get; set; }

    /// <summary>Every message logged so far, oldest first.</summary>
    public IReadOnlyList<LogMessage> LogMessages => [.. _log];

    /// <summary>The length of one frame at the application's target frame rate (60 when it sets none).</summary>
    public double FrameMilliseconds => 1000.0 / (Loop.ApplicationState.TargetFrameRate > 0 ? Loop.ApplicationState.TargetFrameRate : 60);

    /// <summary>Virtual milliseconds since the host started.</summary>
    public double ElapsedMilliseconds { get; private set; }

    /// <summary>Runs one frame of <see cref="FrameMilliseconds"/>, or of the given length.</summary>
    public void StepFrame(double? milliseconds = null)
    {
        var length = milliseconds ?? FrameMilliseconds;
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ElapsedMilliseconds += length;
        PointerSource?.Deliver(Input, ElapsedMilliseconds / 1000.0);
        Loop.Step(length / 1000.0);
        ThrowIfCallbacksFailed();
    }

    public void StepFrames(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++)
        {
            StepFrame();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="milliseconds"/> of virtual time have passed.</summary>
    public void Advance(double milliseconds)
    {
        var until = ElapsedMilliseconds + milliseconds;
        while (ElapsedMilliseconds < until)
        {
            StepFrame(Math.Min(FrameMilliseconds, until - ElapsedMilliseconds));
        }
    }

    /// <summary>Runs frames until the condition holds, checking it before each frame.</summary>
    /// <exception cref="TimeoutException">It did not hold within <paramref name="maxFrames"/> frames.</exception>
    public void RunUntil(Func<bool> condition, int maxFrames, string description = "the condition")
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return;
            }

            StepFrame();
        }

        if (!condition())
        {
            throw new TimeoutException($"{description} did not hold within {maxFrames} frames.");
        }
    }

    public void SetPaused(bool paused) => Loop.SetPaused(paused);

    public void SetFocused(bool focused) => Loop.SetFocused(focused);

    /// <summary>Reports low memory as a window's host does when the runtime's memory load runs high.</summary>
    public void ReportLowMemory() => Loop.ReportLowMemory();

    /// <summary>Runs the quit sequence, then deletes the temporary data folder when the host made one.</summary>
    public void Dispose()
    {
        Loop.Dispose();
        if (_temporaryDirectory is not null)
        {
            try
            {
                Directory.Delete(_temporaryDirectory, recursive: true);
            }
            catch (IOException)
            {
                // Best effort: the folder is under the system's temporary directory.
            }
        }
    }

    // Exceptions logged between frames (in a test's own set-up calls) are reported with the next frame.
    private void ThrowIfCallbacksFailed()
    {
        // Most frames log nothing; checking the count first keeps them free of allocations.
        if (!_rethrow || _log.Count == _checkedLogCount)
        {
            return;
        }

        var logged = _log.ToArray();
        var failures = logged.Skip(_checkedLogCount)
            .Where(message => message.Type == LogType.Exception && message.Exception is not null)
            .Select(message => message.Exception!)
            .ToList();
        _checkedLogCount = logged.Length;
        if (failures.Count > 0)
        {
            throw new CallbackExceptionsException(failures);
        }
    }
}
