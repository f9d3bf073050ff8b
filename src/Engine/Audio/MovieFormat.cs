namespace Engine.Audio;

/// <summary>The layout of our movie container (".usm" files): a header, a frame table, an optional track, the frames.</summary>
/// <remarks>
/// Little-endian: the magic, then int32 version, width, height, frame-rate numerator and denominator and frame count,
/// then int64 offset and length of the Ogg Vorbis track (both 0 without one), then per frame an int64 offset and an
/// int32 length of its WebP image. Offsets count from the file's start.
/// </remarks>
public static class MovieFormat
{
    public const int Version = 1;

    /// <summary>The largest width or height a movie may have.</summary>
    public const int MaximumDimension = 8192;

    /// <summary>The most pixels a frame may have, those of a 3840 x 2160 frame: each frame buffer takes four bytes a pixel.</summary>
    public const int MaximumFramePixels = 3840 * 2160;

    /// <summary>The lowest sample rate of a track, in hertz.</summary>
    public const int MinimumSampleRate = 8000;

    /// <summary>The highest sample rate of a track, in hertz.</summary>
    public const int MaximumSampleRate = 192_000;

    /// <summary>The bytes of the header before the frame table.</summary>
    public const int HeaderSize = 4 + (6 * 4) + (2 * 8);

    /// <summary>The bytes of one frame-table entry.</summary>
    public const int FrameEntrySize = 8 + 4;

    /// <summary>The file's first bytes.</summary>
    public static ReadOnlySpan<byte> Magic => "TMOV"u8;
}
