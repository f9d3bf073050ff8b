using System.Text;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;

namespace Tolvane;

/// <summary>Carries the audio engine's error messages into the game's error log; warnings are dropped.</summary>
/// <remarks>
/// Main thread only. One handler works at a time: a further one destroys itself at creation and leaves the audio
/// engine's reporting alone. Its settings take effect at creation, so they are the defaults here.
/// </remarks>
public sealed class TolvaneAudioErrorHandler : Component
{
    private const string Tag = "[TolvaneAudio] ";

    private static readonly LoopValue<int> InitializationCount = new(LoopScope.Application, 0);

    private bool _isWorking;

    /// <summary>Receivers of the messages; while there are none, the handler logs them itself.</summary>
    private static readonly LoopValue<Action<string>?> Receivers = new(LoopScope.Application, null);

    public static event Action<string>? OnCallback
    {
        add => Receivers.Value += value;
        remove => Receivers.Value -= value;
    }

    /// <summary>Let the audio engine print its messages itself; the queue is then not drained.</summary>
    public bool EnableDebugPrintOnTerminal { get; set; }

    public bool EnableForceCrashOnError { get; set; }

    public bool DontDestroyOnLoad { get; set; } = true;

    public uint MessageBufferCounts { get; set; } = AudioErrors.DefaultMessageBufferCount;

    /// <summary>Hands a message to the receivers, or logs it when there are none.</summary>
    public static void HandleMessage(string? errmsg)
    {
        if (string.IsNullOrEmpty(errmsg))
        {
            return;
        }

        if (Receivers.Value is { } receivers)
        {
            receivers(errmsg);
        }
        else
        {
            OutputLog(errmsg);
        }
    }

    /// <summary>Logs an error message ("E…") with the handler's prefix; every other message is dropped.</summary>
    public static void OutputLog(string? errmsg)
    {
        if (errmsg is not null && errmsg.StartsWith('E'))
        {
            TnLogger.Error(Tag + "Error:" + errmsg);
        }
    }

    /// <summary>Drains the audio engine's queue.</summary>
    public static void OutputErrorMessage()
    {
        while (AudioErrors.FetchNextMessage() is { } message)
        {
            string? text;
            try
            {
                text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(message);
            }
            catch (DecoderFallbackException)
            {
                EngineLog.Error(Tag + "Failed to parse error message.");
                text = null;
            }

            if (!string.IsNullOrEmpty(text))
            {
                HandleMessage(text);
            }
        }
    }

    protected override void Awake()
    {
        if (++InitializationCount.Value != 1)
        {
            Destroy();
            return;
        }

        _isWorking = true;
        AudioErrors.Initialize();
        AudioErrors.SetForceCrashOnError(EnableForceCrashOnError);
        AudioErrors.SetMessageBufferCount(MessageBufferCounts);
        AudioErrors.SetPrintByItself(EnableDebugPrintOnTerminal);
        AudioErrors.SetCallback(ErrorCallbackFromNative);
        if (DontDestroyOnLoad)
        {
            SceneObject.KeepAcrossSceneLoads();
        }
    }

    // Only the working handler touches the callback, so a copy that destroys itself leaves it in place.
    protected override void OnEnable()
    {
        if (_isWorking)
        {
            AudioErrors.SetCallback(ErrorCallbackFromNative);
        }
    }

    protected override void OnDisable()
    {
        if (_isWorking)
        {
            AudioErrors.SetCallback(null);
        }
    }

    protected override void Update()
    {
        if (!EnableDebugPrintOnTerminal)
        {
            OutputErrorMessage();
        }
    }

    protected override void OnDestroy()
    {
        if (--InitializationCount.Value == 0)
        {
            AudioErrors.SetCallback(null);
            AudioErrors.Shutdown();
        }
    }

    private static void ErrorCallbackFromNative(string errmsg) => HandleMessage(errmsg);
}
