namespace Engine.Audio;

/// <summary>The software mixer: adds every sounding voice into the stereo output, in start order.</summary>
internal sealed class AudioMixer : IAudioRenderer
{
    private readonly Dictionary<uint, Voice> _voices = [];
    private readonly List<Voice> _order = [];
    private readonly Dictionary<string, Dictionary<string, float>> _categoryControls = new(StringComparer.Ordinal);
    private readonly AlignedVoices _aligned = new();
    private uint _lastId;

    public AudioMixer(int sampleRate)
    {
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>While set, the whole engine is paused: the output gets silence and no voice advances.</summary>
    public bool Paused { get; set; }

    public int VoiceCount => _order.Count;

    /// <summary>The voices let go so far: while it stands still, every playback that read as playing still does.</summary>
    public long Endings { get; private set; }

    /// <summary>The voices of ended playbacks, begun again by later starts.</summary>
    public VoicePool Pool { get; } = new();

    public uint NextId()
    {
        // The all-ones id means "no playback" to callers, so it is never handed out.
        _lastId = _lastId >= uint.MaxValue - 1 ? 1 : _lastId + 1;
        return _lastId;
    }

    /// <summary>Starts a voice of the player under a new id, taken from the pool.</summary>
    public Voice Start(AudioPlayer player, Cue cue, bool loops, long startTimeMs, float fadeInFrames)
    {
        var voice = Pool.Take();
        voice.Begin(NextId(), player, cue, loops, startTimeMs, SampleRate, fadeInFrames);
        voice.CategoryGain = CategoryGain(cue);
        _voices.Add(voice.Id, voice);
        _order.Add(voice);
        return voice;
    }

    public Voice? Find(uint id) => _voices.GetValueOrDefault(id);

    /// <summary>Hands the player its output after every mix from the next on, unless it gets it already.</summary>
    public void Analyze(AudioPlayer player)
    {
        if (!player.Analyzed)
        {
            player.Analyzed = true;
            AnalyzedPlayers.Add(player);
        }
    }

    public void StopAnalyzing(AudioPlayer player)
    {
        if (player.Analyzed)
        {
            player.Analyzed = false;
            AnalyzedPlayers.Remove(player);
        }
    }

    /// <summary>Removes at once the voices that match, before the next frame is mixed.</summary>
    public void RemoveWhere(Func<Voice, bool> match)
    {
        foreach (var voice in _order)
        {
            if (match(voice))
            {
                voice.Stop(0f);
            }
        }

        RemoveFinished();
    }

    public void SetCategoryControl(string category, string name, float value)
    {
        if (!_categoryControls.TryGetValue(category, out var controls))
        {
            controls = new Dictionary<string, float>(StringComparer.Ordinal);
            _categoryControls.Add(category, controls);
        }

        controls[name] = value;
        RefreshCategoryGains();
    }

    /// <summary>The control's value on the category; 0 when never set.</summary>
    public float GetCategoryControl(string category, string name) =>
        _categoryControls.TryGetValue(category, out var controls) ? controls.GetValueOrDefault(name) : 0f;

    public void ClearCategoryControls()
    {
        _categoryControls.Clear();
        RefreshCategoryGains();
    }

    /// <summary>The players whose analysers hear the mix: each gets its summed output after every mix.</summary>
    /// <remarks>
    /// A player with no voice whose analysers all hold silence whole is let go after a mix, as more silence would
    /// change nothing they hold; a start or a new analyser brings it back.
    /// </remarks>
    public List<AudioPlayer> AnalyzedPlayers { get; } = [];

    /// <summary>The taps that hear every mixed block, after the analysers.</summary>
    public List<IAudioOutputTap> Taps { get; } = [];

    /// <inheritdoc/>
    public bool Quiet => (Paused || _order.Count == 0) && AnalyzedPlayers.Count == 0 && Taps.Count == 0;

    public void Render(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        foreach (var player in AnalyzedPlayers)
        {
            player.BeginAnalyzedOutput(frames);
        }

        if (Paused)
        {
            stereo.Clear();
        }
        else
        {
            MixVoices(stereo);
        }

        for (var i = AnalyzedPlayers.Count - 1; i >= 0; i--)
        {
            var player = AnalyzedPlayers[i];
            player.EndAnalyzedOutput();
            if (player.HeardOut)
            {
                AnalyzedPlayers.RemoveAt(i);
                player.Analyzed = false;
            }
        }

        foreach (var tap in Taps)
        {
            tap.Heard(stereo);
        }

        if (!Paused)
        {
            RemoveFinished();
        }
    }

    /// <inheritdoc/>
    /// <remarks>While paused nothing moves, as a paused render leaves every voice where it was.</remarks>
    public bool TryPass(int frames)
    {
        if (AnalyzedPlayers.Count != 0 || Taps.Count != 0)
        {
            return false;
        }

        if (!Paused)
        {
            foreach (var voice in _order)
            {
                voice.Pass(frames);
            }

            RemoveFinished();
        }

        return true;
    }

    /// <summary>The product of the category's controls that the cue listens to.</summary>
    private float CategoryGain(Cue cue)
    {
        if (!_categoryControls.TryGetValue(cue.Category, out var controls))
        {
            return 1f;
        }

        if (!cue.TakesAllCategoryControls)
        {
            return ControlGain(cue, controls);
        }

        var gain = 1f;
        foreach (var value in controls.Values)
        {
            gain *= value;
        }

        return gain;
    }

    public static float ControlGain(Cue cue, Dictionary<string, float> controls)
    {
        // By index: the list's enumerator would be boxed on every start and every mix.
        var gain = 1f;
        var names = cue.ParamControls;
        for (var i = 0; i < names.Count; i++)
        {
            if (controls.TryGetValue(names[i], out var value))
            {
                gain *= value;
            }
        }

        return gain;
    }

    // In start order; voices next to each other whose next frames are aligned runs mix together in one pass for as long
    // as all their runs last, and each goes on alone from there. The block starts as silence: a first group writes its
    // sums over it without reading it, the rest of the block cleared behind them.
    private void MixVoices(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        var silent = true;
        for (var i = 0; i < _order.Count;)
        {
            var (count, run) = AlignedGroup(i, frames);
            if (count < 2)
            {
                if (silent)
                {
                    stereo.Clear();
                    silent = false;
                }

                _order[i++].Render(stereo, 0);
                continue;
            }

            _aligned.Mix(stereo[..(run * 2)], silent);
            if (silent)
            {
                stereo[(run * 2)..].Clear();
                silent = false;
            }

            for (var end = i + count; i < end; i++)
            {
                _order[i].Advance(run);
                _order[i].Render(stereo, run);
            }
        }

        if (silent)
        {
            stereo.Clear();
        }
    }

    // How many voices from the first on have aligned runs, and the frames all of them last; the sources are set when
    // there are two or more.
    private (int Count, int Run) AlignedGroup(int first, int frames)
    {
        var run = frames;
        var end = first;
        for (; end < _order.Count; end++)
        {
            var voiceRun = _order[end].AlignedRun(frames);
            if (voiceRun == 0)
            {
                break;
            }

            run = Math.Min(run, voiceRun);
        }

        var count = end - first;
        if (count >= 2)
        {
            _aligned.Clear();
            for (var i = first; i < end; i++)
            {
                var (buffer, at, level) = _order[i].AlignedSource();
                _aligned.Add(buffer, at, level);
            }
        }

        return (count, run);
    }

    private void RefreshCategoryGains()
    {
        foreach (var voice in _order)
        {
            voice.CategoryGain = CategoryGain(voice.Cue);
        }
    }

    private void RemoveFinished()
    {
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var voice = _order[i];
            if (voice.Finished)
            {
                _order.RemoveAt(i);
                _voices.Remove(voice.Id);
                Endings++;
                voice.Player.OnVoiceEnded(voice);
                Pool.Return(voice);
            }
        }
    }
}
