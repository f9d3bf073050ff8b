namespace Engine.Audio;

/// <summary>The audio engine's error-message queue: texts beginning "E" for errors and "W" for warnings.</summary>
/// <remarks>
/// Main thread only. Messages are UTF-8 bytes, oldest first; when the queue is full the oldest message is dropped.
/// With print-by-itself on, messages go to the engine log instead of the queue. The callback, when set, receives
/// every message as it is reported, and the queue then stays empty.
/// </remarks>
public static class AudioErrors
{
    public const uint DefaultMessageBufferCount = 8;

    private static AudioErrorQueue Queue => AudioContext.Current.Errors;

    /// <summary>Starts error reporting afresh: empties the queue and sets every switch back to its default.</summary>
    public static void Initialize() => Queue.Reset();

    /// <summary>When on, an error throws at the place it is reported, which ends the frame's callback.</summary>
    public static void SetForceCrashOnError(bool enabled) => Queue.ForceCrashOnError = enabled;

    public static void SetMessageBufferCount(uint count) => Queue.Capacity = count;

    public static void SetPrintByItself(bool enabled) => Queue.PrintByItself = enabled;

    public static void SetCallback(Action<string>? callback) => Queue.Callback = callback;

    /// <summary>The next queued message, or null when the queue is empty.</summary>
    public static byte[]? FetchNextMessage() => Queue.Fetch();

    /// <summary>Ends error reporting: forgets the queue, the callback and the switches.</summary>
    public static void Shutdown() => Queue.Reset();
}
