namespace Engine.Audio;

/// <summary>Starts cues and holds the parameters its playbacks take: volume, loop, fades, start time and controls.</summary>
/// <remarks>
/// Main thread only. Parameter changes apply to later starts; <see cref="UpdateAll"/> applies volume and controls
/// to the playbacks already sounding. With a fader attached a start fades in and fades the player's earlier
/// playbacks out, and a stop that honours the release time fades out.
/// </remarks>
public sealed class AudioPlayer : IDisposable
{
    private readonly AudioContext _context;
    private readonly List<Voice> _voices = [];
    private readonly Dictionary<string, float> _controls = new(StringComparer.Ordinal);
    private CueSheet? _sheet;
    private string? _cueName;
    private float _volume = 1f;
    private bool? _loop;
    private int _fadeInMs;
    private int _fadeOutMs;
    private long _startTimeMs;
    private bool _started;
    private bool _stopped;
    private bool _failed;
    private bool _disposed;
    private float[] _analyzedOutput = [];
    private int _analyzedFrames;
    private bool _analyzedHeard;

    /// <param name="enableAudioSyncedTimer">Whether playbacks of this player keep the audio-synced time.</param>
    public AudioPlayer(bool enableAudioSyncedTimer = false)
    {
        _context = AudioContext.Current;
        HasAudioSyncedTimer = enableAudioSyncedTimer;
    }

    public bool HasAudioSyncedTimer { get; }

    public bool IsPaused { get; private set; }

    public bool HasFader { get; private set; }

    public SoundRendererType RendererType { get; private set; } = SoundRendererType.Mixer;

    public int FirstBlockIndex { get; private set; }

    public PlayerStatus Status
    {
        get
        {
            if (_voices.Exists(static voice => !voice.Stopping))
            {
                return PlayerStatus.Playing;
            }

            if (_failed)
            {
                return PlayerStatus.Error;
            }

            return _started && !_stopped ? PlayerStatus.PlayEnd : PlayerStatus.Stop;
        }
    }

    internal List<FrequencyAnalyzer> Analyzers { get; } = [];

    /// <summary>Whether the mixer hands this player its output; kept by the mixer.</summary>
    internal bool Analyzed { get; set; }

    /// <summary>Whether the last mix gave nothing, no voice is left and every analyser holds silence whole: more silence changes nothing.</summary>
    internal bool HeardOut
    {
        get
        {
            if (_analyzedHeard || _voices.Count != 0)
            {
                return false;
            }

            foreach (var analyzer in Analyzers)
            {
                if (!analyzer.HoldsSilenceWhole)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>This player's mono output for the frames being mixed, for a voice to add to; empty while no analyser listens.</summary>
    /// <remarks>Cleared when the first voice of the mix takes it, so a player none of whose voices sounds costs no clear.</remarks>
    internal Span<float> TakeAnalyzedOutput()
    {
        if (Analyzers.Count == 0)
        {
            return [];
        }

        var output = _analyzedOutput.AsSpan(0, _analyzedFrames);
        if (!_analyzedHeard)
        {
            output.Clear();
            _analyzedHeard = true;
        }

        return output;
    }

    internal void AddAnalyzer(FrequencyAnalyzer analyzer)
    {
        Analyzers.Add(analyzer);
        _context.Mixer.Analyze(this);
    }

    internal void RemoveAnalyzer(FrequencyAnalyzer analyzer)
    {
        if (Analyzers.Remove(analyzer) && Analyzers.Count == 0)
        {
            _context.Mixer.StopAnalyzing(this);
        }
    }

    /// <summary>Starts the mono output of the next frames from silence; the buffer grows once to the largest mix.</summary>
    internal void BeginAnalyzedOutput(int frames)
    {
        if (_analyzedOutput.Length < frames)
        {
            _analyzedOutput = new float[frames];
        }

        _analyzedFrames = frames;
        _analyzedHeard = false;
    }

    /// <summary>Hands the mixed frames to every analyser, silence included, so a level follows what the player gave.</summary>
    internal void EndAnalyzedOutput()
    {
        foreach (var analyzer in Analyzers)
        {
            if (_analyzedHeard)
            {
                analyzer.Push(_analyzedOutput.AsSpan(0, _analyzedFrames));
            }
            else
            {
                analyzer.PushSilence(_analyzedFrames);
            }
        }
    }

    /// <summary>Sets the cue the next <see cref="Start"/> plays; a null sheet makes that start fail.</summary>
    public void SetCue(CueSheet? sheet, string cueName)
    {
        ArgumentNullException.ThrowIfNull(cueName);
        ThrowIfDisposed();
        _sheet = sheet;
        _cueName = cueName;
    }

    /// <summary>Starts the cue last set; a cue that is not there gives a playback whose id is <see cref="Playback.InvalidId"/>.</summary>
    public Playback Start()
    {
        ThrowIfDisposed();
        _started = true;
        _stopped = false;
        if (_sheet is null || _cueName is null || !_sheet.TryGetCue(_cueName, out var cue))
        {
            _failed = true;
            _context.Errors.Error(_sheet is null
                ? $"No cue sheet is set for cue '{_cueName}'."
                : $"Cue '{_cueName}' is not in its cue sheet.");
            return new Playback(Playback.InvalidId);
        }

        _failed = false;
        var rate = _context.Mixer.SampleRate;
        if (HasFader)
        {
            StopVoices(FadeOutFrames(rate));
        }

        var voice = _context.Mixer.Start(this, cue, _loop ?? cue.HasLoop, _startTimeMs, HasFader ? FramesOf(_fadeInMs, rate) : 0f);
        voice.Gain = GainFor(cue);
        voice.Paused = IsPaused;
        _voices.Add(voice);
        if (Analyzers.Count != 0)
        {
            _context.Mixer.Analyze(this);
        }

        return new Playback(voice.Id);
    }

    /// <param name="ignoresReleaseTime">True stops at once; false lets a fader fade the sound out first.</param>
    public void Stop(bool ignoresReleaseTime = false)
    {
        ThrowIfDisposed();
        _stopped = true;
        StopVoices(ignoresReleaseTime || !HasFader ? 0f : FadeOutFrames(_context.Mixer.SampleRate));
    }

    public void Pause()
    {
        ThrowIfDisposed();
        IsPaused = true;
        _voices.ForEach(static voice => voice.Paused = true);
    }

    /// <summary>Resumes the player's paused playbacks; there are no prepared-only playbacks to resume.</summary>
    public void Resume(ResumeMode mode)
    {
        ThrowIfDisposed();
        if (mode == ResumeMode.PreparedPlayback)
        {
            return;
        }

        IsPaused = false;
        _voices.ForEach(static voice => voice.Paused = false);
    }

    public void SetVolume(float volume) => _volume = Math.Clamp(volume, 0f, 1f);

    /// <summary>True loops every later start (at the cue's loop points, or whole); false plays it once.</summary>
    public void SetLoop(bool loop) => _loop = loop;

    public void SetFadeInTime(int milliseconds) => _fadeInMs = Math.Max(milliseconds, 0);

    public void SetFadeOutTime(int milliseconds) => _fadeOutMs = Math.Max(milliseconds, 0);

    public void AttachFader() => HasFader = true;

    public void DetachFader() => HasFader = false;

    public void SetStartTime(long milliseconds) => _startTimeMs = Math.Max(milliseconds, 0);

    public void SetFirstBlockIndex(int blockIndex) => FirstBlockIndex = blockIndex;

    public void SetSoundRendererType(SoundRendererType type) => RendererType = type;

    /// <summary>Sets a parameter control; a cue that lists the control has its gain multiplied by the value.</summary>
    public void SetParamControl(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _controls[name] = value;
    }

    /// <summary>Applies the current volume and controls to the playbacks that are sounding.</summary>
    public void UpdateAll()
    {
        foreach (var voice in _voices)
        {
            voice.Gain = GainFor(voice.Cue);
        }
    }

    /// <summary>Sets every start parameter back to its default; the fader, renderer and analysers stay.</summary>
    public void ResetParameters()
    {
        _volume = 1f;
        _loop = null;
        _fadeInMs = 0;
        _fadeOutMs = 0;
        _startTimeMs = 0;
        FirstBlockIndex = 0;
        _controls.Clear();
    }

    /// <summary>Stops the player's playbacks at once and detaches its analysers.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        StopVoices(0f);
        foreach (var analyzer in Analyzers.ToArray())
        {
            analyzer.DetachPlayer();
        }

        _disposed = true;
    }

    internal void OnVoiceEnded(Voice voice) => _voices.Remove(voice);

    internal float FadeOutFrames(int rate) => FramesOf(_fadeOutMs, rate);

    private static float FramesOf(int milliseconds, int rate) => (float)((long)milliseconds * rate / 1000.0);

    private float GainFor(Cue cue) => _volume * AudioMixer.ControlGain(cue, _controls);

    private void StopVoices(float fadeOutFrames)
    {
        foreach (var voice in _voices)
        {
            voice.Stop(fadeOutFrames);
        }

        _context.Mixer.RemoveWhere(static voice => voice.Finished);
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
