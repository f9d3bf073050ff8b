using Engine;
using Engine.Interop;

namespace Mirrane;

/// <summary>The native touch library: its Java class starts the capture, its exports give the touch clock and drain the captured touches.</summary>
/// <remarks>Main thread only. The exports are looked up at their first call and kept for the loop.</remarks>
public static class NativeInput
{
    /// <summary>The touch library's Java class.</summary>
    public const string JClassPath = "com.norvu.nativeinput.NativeInputJava";

    /// <summary>The native library that exports the clock and the poll.</summary>
    public const string NativeLibraryName = "Norvu.NativeInput.Native";

    /// <summary>The records one native poll hands over at most.</summary>
    public const int IntermediatePollBufferSize = 16;

    // No poll yet: frame numbers start at 0, so that one must still poll.
    private const int NoPollFrame = -1;

    private static readonly LoopValue<bool> Initialized = new(LoopScope.Application, false);
    private static readonly LoopValue<NativeTouch[]?> IntermediatePollBuffer = new(LoopScope.Application, null);
    private static readonly LoopValue<int> LatestPollFrame = new(LoopScope.Application, NoPollFrame);
    private static readonly LoopValue<NativeInputGetTimestampFunction?> GetTimestamp = new(LoopScope.Application, null);
    private static readonly LoopValue<NativeInputPollTouchesFunction?> PollTouches = new(LoopScope.Application, null);

    /// <summary>Whether the capture runs.</summary>
    public static bool IsNativeInputInitialize => Initialized.Value;

    /// <summary>Starts the capture and makes the poll buffer; the first start-up calls it once.</summary>
    /// <remarks>A failure of the Java call is raised after its handle is disposed, the state left uninitialised.</remarks>
    public static void NativeInputInitialize_()
    {
        using (var java = AndroidPlatform.OpenClass(JClassPath))
        {
            java.CallStatic("NativeInputInitialize");
        }

        Initialized.Value = true;
        IntermediatePollBuffer.Value = new NativeTouch[IntermediatePollBufferSize];
    }

    /// <summary>Stops the capture, drops the buffer and forgets the last poll, so the next poll runs.</summary>
    public static void NativeInputFinalize_()
    {
        using (var java = AndroidPlatform.OpenClass(JClassPath))
        {
            java.CallStatic("NativeInputFinalize");
        }

        Initialized.Value = false;
        IntermediatePollBuffer.Value = null;
        LatestPollFrame.Value = NoPollFrame;
    }

    /// <summary>The touch clock once the capture runs, else the monotonic counter, in seconds.</summary>
    public static double NativeInputGetTimestamp_() =>
        Initialized.Value ? (GetTimestamp.Value ??= Export<NativeInputGetTimestampFunction>("NativeInputGetTimestamp"))() : SystemUptime();

    /// <summary>The high-resolution monotonic counter, in seconds.</summary>
    public static double SystemUptime() => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;

    /// <summary>
    /// Once per frame: clears the list and appends every touch captured since the previous poll, oldest first; a second
    /// call in the same frame leaves the list as the first filled it.
    /// </summary>
    /// <remarks>Polling is for after the start-up's initialisation: before it there is no buffer and no touch.</remarks>
    public static void GetTouches_(List<NativeTouch> nativeTouchPool)
    {
        ArgumentNullException.ThrowIfNull(nativeTouchPool);
        var frame = Time.FrameCount;
        if (LatestPollFrame.Value == frame)
        {
            return;
        }

        LatestPollFrame.Value = frame;
        Drain(nativeTouchPool);
    }

    /// <summary>Clears the list and drains the native side into it, one buffer at a time, until nothing is pending.</summary>
    internal static unsafe void Drain(List<NativeTouch> nativeTouchPool)
    {
        nativeTouchPool.Clear();
        var poll = PollTouches.Value ??= Export<NativeInputPollTouchesFunction>("NativeInputPollTouches");
        var buffer = IntermediatePollBuffer.Value;
        var remaining = 1;
        fixed (NativeTouch* records = buffer)
        {
            do
            {
                var count = poll((nint)records, IntermediatePollBufferSize, (nint)(&remaining));
                for (var i = 0; i < count; i++)
                {
                    // A count beyond the buffer is the library's fault: the index check stops the copy.
                    nativeTouchPool.Add(buffer![i]);
                }
            }
            while (remaining != 0);
        }
    }

    private static T Export<T>(string name)
        where T : Delegate
    {
        DesktopPlugins.DevicePlugins.EnsureRegistered();
        return NativeExports.Current.Find<T>(NativeLibraryName, name);
    }
}
