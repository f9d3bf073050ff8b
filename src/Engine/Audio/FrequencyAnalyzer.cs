namespace Engine.Audio;

/// <summary>Keeps the latest output samples of a player and gives their spectrum as one level per band.</summary>
/// <remarks>
/// Bands split the range from 0 Hz to half the output rate evenly on the mel scale, so the low bands cover the
/// range of the voice. A level is the amplitude the band's energy amounts to: a sine of amplitude A gives about A in
/// its band, however many frequency bins the band spans. Main thread only.
/// </remarks>
public sealed class FrequencyAnalyzer : IDisposable
{
    private readonly float[] _history;
    private readonly int _fftSize;
    private readonly int[] _bandStarts;
    private readonly float[] _real;
    private readonly float[] _imaginary;
    private readonly float[] _window;
    private readonly float[] _levels;
    private int _written;

    // Whether samples came since the levels were last worked out: a reading without new samples gives the same levels.
    private bool _stale = true;

    // How many of the latest samples are known silent; once the whole history is, more silence changes nothing.
    private int _silent;
    private AudioPlayer? _player;
    private bool _disposed;

    /// <param name="bandCount">Levels per reading.</param>
    /// <param name="sampleCount">The spectrum is taken over the latest samples, as many as the largest power of two not above it.</param>
    public FrequencyAnalyzer(int bandCount, int sampleCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bandCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleCount, 2);
        BandCount = bandCount;
        _fftSize = 1 << (31 - int.LeadingZeroCount(sampleCount));

        // Only the window is ever read, so no older sample is kept.
        _history = new float[_fftSize];
        _levels = new float[bandCount];
        _real = new float[_fftSize];
        _imaginary = new float[_fftSize];
        _window = HannWindow(_fftSize);
        _bandStarts = BandStarts(bandCount, _fftSize, AudioContext.Current.Mixer.SampleRate);
    }

    public int BandCount { get; }

    /// <summary>Listens to the player's output from now on; an analyser listens to one player at a time.</summary>
    public void AttachPlayer(AudioPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        ObjectDisposedException.ThrowIf(_disposed, this);
        DetachPlayer();
        _player = player;
        player.AddAnalyzer(this);
    }

    public void DetachPlayer()
    {
        _player?.RemoveAnalyzer(this);
        _player = null;
    }

    /// <summary>Fills <paramref name="levels"/> with up to <see cref="BandCount"/> band levels.</summary>
    /// <remarks>The spectrum is taken once for the samples heard so far, so readings in one frame share it.</remarks>
    public void GetSpectrumLevels(float[] levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_stale)
        {
            TakeLatestWindow();
            Fft.Transform(_real, _imaginary);
            for (var band = 0; band < BandCount; band++)
            {
                _levels[band] = BandLevel(_bandStarts[band], _bandStarts[band + 1]);
            }

            _stale = false;
        }

        _levels.AsSpan(0, Math.Min(levels.Length, BandCount)).CopyTo(levels);
    }

    public void Dispose()
    {
        DetachPlayer();
        _disposed = true;
    }

    /// <summary>Whether the whole window is known silent, so that more silence changes nothing.</summary>
    internal bool HoldsSilenceWhole => _silent >= _history.Length;

    internal void Push(ReadOnlySpan<float> samples)
    {
        _silent = 0;
        _stale = true;
        if (samples.Length >= _history.Length)
        {
            samples[^_history.Length..].CopyTo(_history);
            _written = 0;
            return;
        }

        var first = Math.Min(samples.Length, _history.Length - _written);
        samples[..first].CopyTo(_history.AsSpan(_written));
        samples[first..].CopyTo(_history);
        _written = (_written + samples.Length) % _history.Length;
    }

    /// <summary>Takes <paramref name="count"/> samples of silence, as <see cref="Push"/> would take them.</summary>
    /// <remarks>
    /// A history that is silence throughout stays as it is: every rotation of it is the same, so the window a reading
    /// takes, and what later samples make of it, come out alike.
    /// </remarks>
    internal void PushSilence(int count)
    {
        if (HoldsSilenceWhole)
        {
            return;
        }

        _stale = true;
        _silent = (int)Math.Min((long)_silent + count, _history.Length);
        if (count >= _history.Length)
        {
            Array.Clear(_history);
            _written = 0;
            return;
        }

        var first = Math.Min(count, _history.Length - _written);
        Array.Clear(_history, _written, first);
        Array.Clear(_history, 0, count - first);
        _written = (_written + count) % _history.Length;
    }

    private static int[] BandStarts(int bands, int fftSize, int sampleRate)
    {
        var bins = fftSize / 2;
        var topMel = Mel(sampleRate / 2.0);
        var starts = new int[bands + 1];
        for (var band = 0; band <= bands; band++)
        {
            var hz = 700.0 * (Math.Pow(10, topMel * band / bands / 2595.0) - 1);
            starts[band] = Math.Clamp((int)Math.Round(hz * fftSize / sampleRate), 0, bins);
        }

        // Every band gets at least one bin, so no level reads a band without data.
        for (var band = 1; band <= bands; band++)
        {
            starts[band] = Math.Max(starts[band], Math.Min(starts[band - 1] + 1, bins));
        }

        return starts;
    }

    private static double Mel(double hz) => 2595.0 * Math.Log10(1 + (hz / 700.0));

    private static float[] HannWindow(int size)
    {
        var window = new float[size];
        for (var i = 0; i < size; i++)
        {
            window[i] = 0.5f - (0.5f * MathF.Cos(2 * MathF.PI * i / (size - 1)));
        }

        return window;
    }

    private void TakeLatestWindow()
    {
        // The history is the window: the next write position holds the oldest sample, the newest is just before it.
        var older = _history.Length - _written;
        for (var i = 0; i < older; i++)
        {
            _real[i] = _history[_written + i] * _window[i];
        }

        for (var i = older; i < _fftSize; i++)
        {
            _real[i] = _history[i - older] * _window[i];
        }

        Array.Clear(_imaginary);
    }

    private float BandLevel(int start, int end)
    {
        if (end <= start)
        {
            return 0f;
        }

        var sum = 0.0;
        for (var bin = start; bin < end; bin++)
        {
            sum += (_real[bin] * _real[bin]) + (_imaginary[bin] * _imaginary[bin]);
        }

        // The band's whole energy, not its mean over bins, so a level does not shrink as bands widen up the mel scale:
        // a windowed sine of amplitude A leaves 3 A² N² / 32 in its half of the spectrum (Parseval, Hann window).
        return (float)(Math.Sqrt(sum * 32.0 / 3.0) / _fftSize);
    }
}
