using Engine;
using Engine.Input;
using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>The touch library on the desktop: its Java class and its two exports over the engine's ordered pointer events.</summary>
/// <remarks>
/// While the capture runs, each frame's pointer events (the mouse as finger 0, and touch points where the machine has
/// them) join the pending touches at the first poll of the frame, stamped on the host's pointer clock. Main thread only.
/// </remarks>
internal sealed class NativeInputPlugin() : JavaPluginClass(NativeInput.JClassPath)
{
    private static readonly LoopValue<Capture?> Running = new(LoopScope.Application, null);

    /// <summary>Registers the two exports with the loop's native table, unless scripted ones are there.</summary>
    public static void RegisterExports(NativeExports exports)
    {
        exports.TryRegister(NativeInput.NativeLibraryName, "NativeInputGetTimestamp", new NativeInputGetTimestampFunction(static () => Input.PointerClock));
        exports.TryRegister(NativeInput.NativeLibraryName, "NativeInputPollTouches", new NativeInputPollTouchesFunction(PollTouches));
    }

    public override object? CallStatic(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("NativeInputInitialize", []):
                Running.Value ??= new Capture();
                return null;
            case ("NativeInputFinalize", []):
                Running.Value = null;
                return null;
            default:
                return base.CallStatic(method, args);
        }
    }

    private static unsafe int PollTouches(nint result, int resultLength, nint anyRemaining)
    {
        var written = 0;
        var pending = 0;
        if (Running.Value is { } capture)
        {
            capture.TakeFrameEvents();
            var records = (NativeTouch*)result;
            while (written < resultLength && records is not null && capture.Pending.TryDequeue(out var touch))
            {
                records[written++] = touch;
            }

            pending = capture.Pending.Count;
        }

        *(int*)anyRemaining = pending > 0 ? 1 : 0;
        return written;
    }

    /// <summary>The touches captured and not yet polled, and the frame whose events were taken last.</summary>
    private sealed class Capture
    {
        private int _takenFrame = -1;

        public Queue<NativeTouch> Pending { get; } = new();

        public void TakeFrameEvents()
        {
            if (_takenFrame == Time.FrameCount)
            {
                return;
            }

            _takenFrame = Time.FrameCount;
            var events = Input.PointerEvents;
            for (var i = 0; i < events.Count; i++)
            {
                var pointer = events[i];
                Pending.Enqueue(new NativeTouch(
                    pointer.Timestamp, pointer.Position.X, pointer.Position.Y, pointer.DeltaPosition.X, pointer.DeltaPosition.Y, (int)pointer.Phase, pointer.Id));
            }
        }
    }
}
