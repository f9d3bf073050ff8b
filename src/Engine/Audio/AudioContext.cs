namespace Engine.Audio;

/// <summary>The audio engine of one engine loop: output, mixer, cue sheets, variables, errors and the estimator.</summary>
internal sealed class AudioContext
{
    // A slot of the loop's own values: every sound call reads it, and a table keyed by the loop costs several times more.
    private static readonly LoopLocal<AudioContext> Contexts = new(LoopScope.Application, static () => new AudioContext(EngineLoop.Current));

    private readonly EngineLoop _loop;
    private int _pumpedFrame = -1;
    private double _pumpedRealtime;
    private bool _pumpedWhilePaused;

    private AudioContext(EngineLoop loop)
    {
        _loop = loop;
        _pumpedRealtime = loop.Clock.RealtimeSinceStartup;
        Output = new NullAudioOutput(_pumpedRealtime);
        Mixer = new AudioMixer(Output.SampleRate);
    }

    public static AudioContext Current => Contexts.Value;

    public IAudioOutput Output { get; private set; }

    public AudioMixer Mixer { get; }

    public AudioErrorQueue Errors { get; } = new();

    public Dictionary<string, CueSheetEntry> Sheets { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> GameVariables { get; } = new(StringComparer.Ordinal);

    public string? BusSetting { get; set; }

    public bool DeviceFailed { get; private set; }

    public LatencyEstimatorStatus EstimatorStatus { get; set; }

    /// <summary>Whether a runtime pumped the output in this frame or the one before: only then does any voice's time move.</summary>
    /// <remarks>The frame before counts, as the runtime may update after the component that asks.</remarks>
    public bool IsPumping => _loop.Clock.FrameCount - _pumpedFrame <= 1;

    public int EstimatedLatency { get; private set; }

    /// <summary>Pauses or resumes the mixer; resuming from a pause that saw no pump tells the output to skip that time.</summary>
    /// <remarks>The engine's clock only moves with frames, so the pause's length shows at the next pump, not here.</remarks>
    public void SetPaused(bool paused)
    {
        if (paused && !Mixer.Paused)
        {
            _pumpedWhilePaused = false;
        }
        else if (!paused && Mixer.Paused && !_pumpedWhilePaused)
        {
            Output.SkipUntilNextPump();
        }

        Mixer.Paused = paused;
    }

    /// <summary>Replaces the output; the old one is disposed. A device at another rate is refused.</summary>
    public void UseOutput(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (output.SampleRate != Mixer.SampleRate)
        {
            throw new ArgumentException($"The mixer runs at {Mixer.SampleRate} Hz; an output at {output.SampleRate} Hz cannot take its frames.", nameof(output));
        }

        var previous = Output;
        Output = output;
        if (!ReferenceEquals(previous, output))
        {
            previous.Dispose();
        }
    }

    /// <summary>Keeps the null device in place of a sound device that could not be opened, and says so.</summary>
    public void ReportMissingDevice()
    {
        DeviceFailed = true;
        Errors.Error("No sound device could be opened; sound is off.");
    }

    /// <summary>Hands the output what it takes this frame; runs once per frame however many runtimes ask.</summary>
    public void Pump()
    {
        var frame = _loop.Clock.FrameCount;
        if (frame == _pumpedFrame)
        {
            return;
        }

        _pumpedFrame = frame;
        _pumpedWhilePaused |= Mixer.Paused;
        var now = _loop.Clock.RealtimeSinceStartup;
        try
        {
            Output.Pump(Mixer, now);
        }
        catch (AudioOutputException ex)
        {
            // The game goes on silent: a device on the engine's clock takes over from the last good pump, so
            // playback time runs on without a gap.
            DeviceFailed = true;
            UseOutput(new NullAudioOutput(_pumpedRealtime, Mixer.SampleRate));
            Errors.Error($"The sound device failed; sound is off from here on. {ex.Message}");
            Output.Pump(Mixer, now);
        }

        _pumpedRealtime = now;

        if (EstimatorStatus == LatencyEstimatorStatus.Processing)
        {
            EstimatorStatus = DeviceFailed ? LatencyEstimatorStatus.Error : LatencyEstimatorStatus.Done;
            EstimatedLatency = (int)((long)Output.QueuedFrames * 1000 / Mixer.SampleRate);
        }
    }
}
