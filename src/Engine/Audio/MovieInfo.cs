namespace Engine.Audio;

/// <summary>What a movie's header says.</summary>
/// <param name="Width">Frame width in pixels.</param>
/// <param name="Height">Frame height in pixels.</param>
/// <param name="FrameRateNumerator">Frames per <paramref name="FrameRateDenominator"/> seconds.</param>
/// <param name="FrameRateDenominator">Seconds the numerator's frames take.</param>
/// <param name="FrameCount">Frames in the movie.</param>
/// <param name="HasAudio">Whether the movie carries a sound track.</param>
public sealed record MovieInfo(int Width, int Height, int FrameRateNumerator, int FrameRateDenominator, int FrameCount, bool HasAudio)
{
    /// <summary>The width to show the movie at; frames have square pixels, so the frame width.</summary>
    public int DisplayWidth => Width;

    /// <summary>The height to show the movie at.</summary>
    public int DisplayHeight => Height;

    public double FramesPerSecond => (double)FrameRateNumerator / FrameRateDenominator;

    /// <summary>How long the movie runs, in seconds.</summary>
    public double DurationSeconds => FrameStartSeconds(FrameCount);

    /// <summary>When a frame starts, in seconds from the movie's start.</summary>
    public double FrameStartSeconds(int frame) => (double)frame * FrameRateDenominator / FrameRateNumerator;

    /// <summary>The frame showing at a time; past the end it is <see cref="FrameCount"/>.</summary>
    public int FrameAt(double seconds)
    {
        // A hair of slack, so a time computed as a frame's start shows that frame, not the one before.
        var frame = (long)Math.Floor((seconds * FrameRateNumerator / FrameRateDenominator) + 1e-6);
        return (int)Math.Clamp(frame, 0, FrameCount);
    }
}
