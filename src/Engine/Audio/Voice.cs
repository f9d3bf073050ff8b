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

    /// <summary>Adds this voice's next frames into the stereo mix and advances it by as many frames.</summary>
    public void Render(Span<float> mix, float categoryGain)
    {
        if (Finished || Paused)
        {
            return;
        }

        var samples = Cue.Samples;
        var channels = Cue.Channels;
        var analyzed = Player.AnalyzedOutput;
        var gain = Gain * categoryGain;
        var frames = mix.Length / 2;
        for (var frame = 0; frame < frames; frame++)
        {
            if (_position >= _loopEnd && Loops)
            {
                WrapIntoLoop();
            }
            else if (_position >= _end)
            {
                Finished = true;
                return;
            }

            var frameIndex = _position >> FractionBits;
            var fraction = (float)(_position & uint.MaxValue) / (1L << FractionBits);
            var nextIndex = frameIndex + 1 < samples.TotalFrames ? frameIndex + 1 : frameIndex;
            if (!samples.Holds(frameIndex, nextIndex))
            {
                samples.Hold(frameIndex);
            }

            var buffer = samples.Buffer;
            var index = (int)(frameIndex - samples.Start);
            var next = (int)(nextIndex - samples.Start);
            var left = Lerp(buffer[index * channels], buffer[next * channels], fraction);
            var right = channels == 2 ? Lerp(buffer[(index * 2) + 1], buffer[(next * 2) + 1], fraction) : left;
            var level = gain * _fadeLevel;
            mix[frame * 2] += left * level;
            mix[(frame * 2) + 1] += right * level;
            if (!analyzed.IsEmpty)
            {
                analyzed[frame] += (left + right) * 0.5f * level;
            }

            _position += _step;
            PlayedFrames++;
            if (_fadeStep != 0f && !AdvanceFade())
            {
                return;
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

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
