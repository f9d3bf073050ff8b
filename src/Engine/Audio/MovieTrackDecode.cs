using NVorbis;

namespace Engine.Audio;

/// <summary>Decodes the next chunk of a movie's track on a worker; queued again for each chunk after it.</summary>
/// <remarks>
/// One run at a time touches the reader. A seek decodes its way to the frame from the nearest point before it (the
/// start, when behind), counting frames itself: the decoder's own seek lands a little off the frame asked for.
/// </remarks>
internal sealed class MovieTrackDecode(Func<VorbisReader> open, int channels, int chunkFrames) : MovieWork
{
    private VorbisReader _reader = open();
    private long _position;
    private long _seekTo = -1;

    /// <summary>The interleaved samples of the last run.</summary>
    public float[] Chunk { get; } = new float[chunkFrames * channels];

    /// <summary>How many samples of <see cref="Chunk"/> the last run decoded; 0 at the track's end.</summary>
    public int Samples { get; private set; }

    /// <summary>Makes the next run decode from <paramref name="frame"/>; only while no run is in flight.</summary>
    public void SeekTo(long frame) => _seekTo = frame;

    protected override void Run()
    {
        if (_seekTo >= 0)
        {
            Skip(_seekTo);
            _seekTo = -1;
        }

        Samples = _reader.ReadSamples(Chunk, 0, Chunk.Length);
        _position += Samples / channels;
    }

    private void Skip(long frame)
    {
        if (frame < _position)
        {
            _reader.Dispose();
            _reader = open();
            _position = 0;
        }

        while (_position < frame)
        {
            var read = _reader.ReadSamples(Chunk, 0, (int)Math.Min(Chunk.Length, (frame - _position) * channels));
            if (read <= 0)
            {
                return;
            }

            _position += read / channels;
        }
    }
}
