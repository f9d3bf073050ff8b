namespace Engine.Audio;

/// <summary>Writes our movie container from encoded frames and an optional track.</summary>
public static class MovieWriter
{
    /// <summary>Encodes a movie.</summary>
    /// <param name="width">Frame width; every frame must decode to this size.</param>
    /// <param name="height">Frame height.</param>
    /// <param name="frameRateNumerator">Frames per <paramref name="frameRateDenominator"/> seconds.</param>
    /// <param name="frameRateDenominator">Seconds the numerator's frames take.</param>
    /// <param name="webpFrames">The frames as WebP images, in order.</param>
    /// <param name="oggVorbisTrack">The sound track as an Ogg Vorbis stream, or none.</param>
    public static byte[] Encode(int width, int height, int frameRateNumerator, int frameRateDenominator, IReadOnlyList<byte[]> webpFrames, byte[]? oggVorbisTrack = null)
    {
        ArgumentNullException.ThrowIfNull(webpFrames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MovieFormat.MaximumDimension);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MovieFormat.MaximumDimension);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameRateNumerator);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameRateDenominator);
        var track = oggVorbisTrack ?? [];
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(MovieFormat.Magic);
        writer.Write(MovieFormat.Version);
        writer.Write(width);
        writer.Write(height);
        writer.Write(frameRateNumerator);
        writer.Write(frameRateDenominator);
        writer.Write(webpFrames.Count);
        long offset = MovieFormat.HeaderSize + ((long)webpFrames.Count * MovieFormat.FrameEntrySize);
        writer.Write(track.Length > 0 ? offset : 0L);
        writer.Write((long)track.Length);
        offset += track.Length;
        foreach (var frame in webpFrames)
        {
            writer.Write(offset);
            writer.Write(frame.Length);
            offset += frame.Length;
        }

        writer.Write(track);
        foreach (var frame in webpFrames)
        {
            writer.Write(frame);
        }

        writer.Flush();
        return stream.ToArray();
    }
}
