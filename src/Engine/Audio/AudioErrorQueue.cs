using System.Text;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>The engine's queue of error and warning texts, read through <see cref="AudioErrors"/>.</summary>
internal sealed class AudioErrorQueue
{
    private readonly Queue<byte[]> _messages = new();
    private uint _capacity = AudioErrors.DefaultMessageBufferCount;

    public bool ForceCrashOnError { get; set; }

    public bool PrintByItself { get; set; }

    public Action<string>? Callback { get; set; }

    public uint Capacity
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(value, 1);
            Trim();
        }
    }

    public int Count => _messages.Count;

    public void Error(string text) => Report("E: " + text, isError: true);

    public void Warning(string text) => Report("W: " + text, isError: false);

    public byte[]? Fetch() => _messages.TryDequeue(out var message) ? message : null;

    public void Reset()
    {
        _messages.Clear();
        Callback = null;
        ForceCrashOnError = false;
        PrintByItself = false;
        _capacity = AudioErrors.DefaultMessageBufferCount;
    }

    private void Report(string message, bool isError)
    {
        if (PrintByItself)
        {
            EngineLog.Warning(message);
        }

        // A receiver takes the message in place of the queue, so a reader of both sees it once.
        if (Callback is { } callback)
        {
            callback(message);
        }
        else if (!PrintByItself)
        {
            _messages.Enqueue(Encoding.UTF8.GetBytes(message));
            Trim();
        }

        if (isError && ForceCrashOnError)
        {
            throw new InvalidOperationException($"Audio error with stop-on-error set: {message}");
        }
    }

    // The oldest messages go first, as a ring of fixed size would drop them.
    private void Trim()
    {
        while (_messages.Count > _capacity)
        {
            _messages.Dequeue();
        }
    }
}
