namespace Engine.Audio;

/// <summary>One sounding playback inside the mixer: its position in the cue, gain, fade and time.</summary>
/// <remarks>The mixer's <see cref="VoicePool"/> keeps the voices it let go and begins them again for later starts, so a start allocates nothing.</remarks>
internal sealed class Voice
{
    private const int FractionBits = 32;

    private long _step;
    private long _end;
    private long _loopStart;
    private long _loopEnd;
    private long _position;
    private float _fadeLevel;
    private float _fadeStep;

    public uint Id { get; private set; }

    /// <summary>The player that started the voice; none while the voice is idle in the mixer's pool.</summary>
    public AudioPlayer Player { get; private set; } = null!;

    /// <summary>The cue sounding; none while the voice is idle in the mixer's pool.</summary>
    public Cue Cue { get; private set; } = null!;

    public bool Loops { get; private set; }

    public long StartTimeMs { get; private set; }

    /// <summary>Output frames this voice has sounded for, pauses left out.</summary>
    public long PlayedFrames { get; private set; }

    public bool Paused { get; set; }

    public bool Stopping { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>The gain from the player's volume and controls, as of its last update.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>The gain from the controls of the cue's mixer category, kept by the mixer as they change.</summary>
    public float CategoryGain { get; set; } = 1f;

    public long LoopLength => Loops ? (_loopEnd - _loopStart) >> FractionBits : 0;

    /// <summary>Sets the voice up for a new playback, every state of an earlier one forgotten.</summary>
    public void Begin(uint id, AudioPlayer player, Cue cue, bool loops, long startTimeMs, int outputRate, float fadeInFrames)
    {
        Id = id;
        Player = player;
        Cue = cue;
        StartTimeMs = startTimeMs;
        PlayedFrames = 0;
        Paused = false;
        Stopping = false;
        Finished = false;
        Gain = 1f;
        CategoryGain = 1f;
        _step = ((long)cue.SamplingRate << FractionBits) / outputRate;
        _end = cue.TotalSamples << FractionBits;
        Loops = loops && cue.TotalSamples > 0;
        _loopStart = (cue.HasLoop ? cue.LoopStart : 0) << FractionBits;
        _loopEnd = cue.HasLoop ? cue.LoopEnd << FractionBits : _end;
        _position = Math.Min(startTimeMs * cue.SamplingRate / 1000, cue.TotalSamples) << FractionBits;
        if (Loops)
        {
            WrapIntoLoop();
        }

        (_fadeLevel, _fadeStep) = fadeInFrames >= 1f ? (0f, 1f / fadeInFrames) : (1f, 0f);
    }

    /// <summary>Lets go of the player and the cue, so an idle voice keeps no unloaded sheet's samples alive.</summary>
    public void Release()
    {
        Player = null!;
        Cue = null!;
    }

    /// <summary>Ends the voice, at once or by fading out over the given number of frames.</summary>
    public void Stop(float fadeOutFrames)
    {
        if (fadeOutFrames < 1f || Paused)
        {
            Finished = true;
            return;
        }

        Stopping = true;
        _fadeStep = -_fadeLevel / fadeOutFrames;
    }

    /// <summary>Adds this voice's next frames into the stereo mix from frame <paramref name="from"/> on and advances it by as many frames.</summary>
    /// <remarks>
    /// Runs of frames that meet no loop wrap, end, edge of the samples held or change of fade mix in one tight pass;
    /// the frames at those edges take the per-frame path. Both compute each sample alike, so the mix is the same.
    /// </remarks>
    public void Render(Span<float> mix, int from) => Sound(mix, from, mix.Length / 2);

    /// <summary>Advances the voice by <paramref name="frames"/> exactly as rendering them would, adding them nowhere: for a mix no one hears.</summary>
    /// <remarks>Wraps, ends, fades and the samples held move on frame for frame as in <see cref="Render"/>, so what the voice sounds afterwards is the same.</remarks>
    public void Pass(int frames) => Sound([], 0, frames);

    // An empty mix passes the frames: every step as rendering takes it, without reading or adding a sample.
    private void Sound(Span<float> mix, int from, int frames)
    {
        if (Finished || Paused)
        {
            return;
        }

        var mixing = !mix.IsEmpty;
        var analyzed = mixing ? Player.TakeAnalyzedOutput() : [];
        var gain = Gain * CategoryGain;
        var frame = from;
        while (frame < frames)
        {
            // A lone frame is not worth a run's set-up: mixed a frame at a time, every frame takes the checked path.
            var run = SteadyRun(frames - frame);
            if (run > 1)
            {
                if (mixing)
                {
                    var at = new VoiceRun(Cue.Samples, _position, _step, gain * _fadeLevel);
                    at.Mix(mix.Slice(frame * 2, run * 2), analyzed.IsEmpty ? analyzed : analyzed.Slice(frame, run));
                }

                Advance(run);
                frame += run;
            }
            else if (RenderFrame(mix, analyzed, frame, gain))
            {
                frame++;
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>
    /// How many of the next frames, at most <paramref name="frames"/>, this voice can add alongside other voices in one
    /// pass: a steady run of a stereo cue at the output's rate from a whole frame, for a player no analyser listens to.
    /// 0 when they are not such a run; the run's samples and level come from <see cref="AlignedSource"/>.
    /// </summary>
    public int AlignedRun(int frames)
    {
        if (Finished || Paused || _step != 1L << FractionBits || (_position & uint.MaxValue) != 0 || Cue.Channels != 2 || Player.Analyzers.Count != 0)
        {
            return 0;
        }

        var run = SteadyRun(frames);
        return run > 1 ? run : 0;
    }

    /// <summary>The interleaved samples an aligned run reads from, the index of its first and the level it adds them at.</summary>
    public (float[] Buffer, int First, float Level) AlignedSource()
    {
        var samples = Cue.Samples;
        return (samples.Buffer, (int)((_position >> FractionBits) - samples.Start) * 2, Gain * CategoryGain * _fadeLevel);
    }

    /// <summary>Moves the voice on by frames mixed in a run.</summary>
    public void Advance(int frames)
    {
        _position += frames * _step;
        PlayedFrames += frames;
    }

    // How many of the next frames, at most the given, need no per-frame step: no wrap or end before the last of them,
    // every sample they read (the next frame's included) held, and a level that holds still.
    private int SteadyRun(int frames)
    {
        var samples = Cue.Samples;
        if (_fadeStep != 0f || (_position >> FractionBits) < samples.Start)
        {
            return 0;
        }

        var limit = Math.Min(Loops ? Math.Min(_loopEnd, _end) : _end, (samples.Start + samples.HeldFrames - 1) << FractionBits);
        return limit <= _position ? 0 : (int)Math.Min(frames, ((limit - _position) + _step - 1) / _step);
    }

    // One frame with every check: the loop's wrap, the end, the window of samples held and the fade's step. An empty
    // mix takes the same steps and adds nothing.
    private bool RenderFrame(Span<float> mix, Span<float> analyzed, int frame, float gain)
    {
        if (_position >= _loopEnd && Loops)
        {
            WrapIntoLoop();
        }
        else if (_position >= _end)
        {
            Finished = true;
            return false;
        }

        var samples = Cue.Samples;
        var frameIndex = _position >> FractionBits;
        var nextIndex = frameIndex + 1 < samples.TotalFrames ? frameIndex + 1 : frameIndex;
        if (!samples.Holds(frameIndex, nextIndex))
        {
            samples.Hold(frameIndex);
        }

        if (!mix.IsEmpty)
        {
            AddFrame(mix, analyzed, frame, frameIndex, nextIndex, gain * _fadeLevel);
        }

        _position += _step;
        PlayedFrames++;
        return _fadeStep == 0f || AdvanceFade();
    }

    private void AddFrame(Span<float> mix, Span<float> analyzed, int frame, long frameIndex, long nextIndex, float level)
    {
        var samples = Cue.Samples;
        var channels = Cue.Channels;
        var fraction = (float)(_position & uint.MaxValue) / (1L << FractionBits);
        var buffer = samples.Buffer;
        var index = (int)(frameIndex - samples.Start);
        var next = (int)(nextIndex - samples.Start);
        var left = Lerp(buffer[index * channels], buffer[next * channels], fraction);
        var right = channels == 2 ? Lerp(buffer[(index * 2) + 1], buffer[(next * 2) + 1], fraction) : left;
        mix[frame * 2] += left * level;
        mix[(frame * 2) + 1] += right * level;
        if (!analyzed.IsEmpty)
        {
            analyzed[frame] += (left + right) * 0.5f * level;
        }
    }

    internal static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private bool AdvanceFade()
    {
        _fadeLevel += _fadeStep;
        if (_fadeLevel >= 1f)
        {
            _fadeLevel = 1f;
            _fadeStep = 0f;
        }
        else if (_fadeLevel <= 0f && Stopping)
        {
            Finished = true;
            return false;
        }

        return true;
    }

    private void WrapIntoLoop()
    {
        var length = _loopEnd - _loopStart;
        if (_position >= _loopEnd && length > 0)
        {
            _position = _loopStart + ((_position - _loopEnd) % length);
        }
    }
}
