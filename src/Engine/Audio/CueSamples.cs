namespace Engine.Audio;

/// <summary>The decoded samples a voice reads: every frame of a cue in memory, or the window a streamed track has decoded so far.</summary>
/// <remarks>The mixer alone reads and moves a window, one voice at a time.</remarks>
internal class CueSamples
{
    /// <summary>A cue decoded whole.</summary>
    public CueSamples(float[] samples, int channels)
        : this(samples, channels, samples.Length / channels, samples.Length / channels)
    {
    }

    protected CueSamples(float[] buffer, int channels, long totalFrames, int heldFrames)
    {
        Buffer = buffer;
        Channels = channels;
        TotalFrames = totalFrames;
        HeldFrames = heldFrames;
    }

    /// <summary>Interleaved samples of the frames held, the first of them at <see cref="Start"/>.</summary>
    public float[] Buffer { get; }

    public int Channels { get; }

    /// <summary>Frames in the cue, one sample per channel each.</summary>
    public long TotalFrames { get; }

    /// <summary>The frame of the cue the buffer starts with.</summary>
    public long Start { get; protected set; }

    /// <summary>How many frames the buffer holds from <see cref="Start"/> on.</summary>
    public int HeldFrames { get; protected set; }

    /// <summary>An interleaved sample of the frames held.</summary>
    public float this[int index] => Buffer[index];

    /// <summary>Whether the frames from <paramref name="first"/> to <paramref name="last"/> are in the buffer.</summary>
    public bool Holds(long first, long last) => first >= Start && last < Start + HeldFrames;

    /// <summary>Brings <paramref name="frame"/> and the frames after it into the buffer; a cue in memory holds them all already.</summary>
    public virtual void Hold(long frame)
    {
    }
}
