using System.Buffers.Binary;
using Engine.Threading;
using NVorbis;

namespace Engine.Audio;

/// <summary>A movie read into memory and checked: its information, frame table and track.</summary>
/// <remarks>
/// Immutable once read, so decode workers share it; each decode writes into the buffer it is given. The track is
/// decoded as it plays, so a movie takes its file's bytes plus the frames being shown and decoded.
/// </remarks>
internal sealed class MovieFile
{
    private readonly byte[] _bytes;
    private readonly (long Offset, int Length)[] _frames;
    private readonly (int Offset, int Length) _track;

    private MovieFile(string path, byte[] bytes, MovieInfo info, (long Offset, int Length)[] frames, (int Offset, int Length) track, TrackFormat format)
    {
        Path = path;
        _bytes = bytes;
        Info = info;
        _frames = frames;
        _track = track;
        (SampleRate, Channels, TrackFrames) = format;
    }

    public string Path { get; }

    public MovieInfo Info { get; }

    /// <summary>Frames of the track (one sample per channel each); 0 without a track.</summary>
    public long TrackFrames { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameBytes => Info.Width * Info.Height * 4;

    /// <exception cref="InvalidDataException">The file is not a whole, valid movie.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static MovieFile Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return Parse(path, bytes);
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole, valid movie.</exception>
    public static MovieFile Parse(string path, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < MovieFormat.HeaderSize || !span.StartsWith(MovieFormat.Magic))
        {
            throw new InvalidDataException($"'{path}' is not a movie: it is {bytes.Length} bytes and does not start with the movie header.");
        }

        var version = ReadInt(span, 4);
        if (version != MovieFormat.Version)
        {
            throw new InvalidDataException($"'{path}' is movie version {version}; this player reads version {MovieFormat.Version}.");
        }

        var width = ReadInt(span, 8);
        var height = ReadInt(span, 12);
        var numerator = ReadInt(span, 16);
        var denominator = ReadInt(span, 20);
        var frameCount = ReadInt(span, 24);
        var trackOffset = BinaryPrimitives.ReadInt64LittleEndian(span[28..]);
        var trackLength = BinaryPrimitives.ReadInt64LittleEndian(span[36..]);
        if (width is <= 0 or > MovieFormat.MaximumDimension || height is <= 0 or > MovieFormat.MaximumDimension)
        {
            throw new InvalidDataException($"'{path}' claims frames of {width} x {height}; each side must be 1 to {MovieFormat.MaximumDimension}.");
        }

        if ((long)width * height > MovieFormat.MaximumFramePixels)
        {
            throw new InvalidDataException($"'{path}' claims frames of {width} x {height}, more than the {MovieFormat.MaximumFramePixels} pixels a frame may have.");
        }

        if (numerator <= 0 || denominator <= 0)
        {
            throw new InvalidDataException($"'{path}' claims a frame rate of {numerator}/{denominator}; both must be positive.");
        }

        if (frameCount <= 0 || frameCount > (span.Length - MovieFormat.HeaderSize) / MovieFormat.FrameEntrySize)
        {
            throw new InvalidDataException($"'{path}' claims {frameCount} frames, which its {bytes.Length} bytes cannot hold.");
        }

        var frames = new (long Offset, int Length)[frameCount];
        for (var i = 0; i < frameCount; i++)
        {
            var entry = span.Slice(MovieFormat.HeaderSize + (i * MovieFormat.FrameEntrySize), MovieFormat.FrameEntrySize);
            var offset = BinaryPrimitives.ReadInt64LittleEndian(entry);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            CheckRange(path, $"frame {i}", offset, length, bytes.Length);

            // Each frame's own header must carry the size claimed, so no buffer is sized by the claim alone.
            if (WebPHeader.Size(span.Slice((int)offset, length)) is not { } size || size != (width, height))
            {
                throw new InvalidDataException($"Frame {i} of '{path}' is not a WebP image of the movie's {width} x {height}.");
            }

            frames[i] = (offset, length);
        }

        var info = new MovieInfo(width, height, numerator, denominator, frameCount, trackLength > 0);
        if (trackLength <= 0)
        {
            return new MovieFile(path, bytes, info, frames, default, default);
        }

        CheckRange(path, "the sound track", trackOffset, trackLength, bytes.Length);
        var track = ((int)trackOffset, (int)trackLength);
        return new MovieFile(path, bytes, info, frames, track, CheckTrack(path, bytes, track));
    }

    /// <summary>A stream of the track from its start, for one playing of it, decoding on <paramref name="workQueue"/> (the thread pool unless given).</summary>
    /// <exception cref="InvalidOperationException">The movie has no track.</exception>
    public MovieTrackStream OpenTrack(IWorkQueue? workQueue) => TrackFrames > 0
        ? new MovieTrackStream(_bytes, _track.Offset, _track.Length, Channels, TrackFrames, workQueue)
        : throw new InvalidOperationException($"'{Path}' has no sound track.");

    /// <summary>Decodes a frame into RGBA pixels, rows from the top.</summary>
    /// <exception cref="InvalidDataException">The frame is not a WebP image of the movie's size.</exception>
    public void DecodeFrame(int index, byte[] destination)
    {
        var (offset, length) = _frames[index];
        if (WebPFrameCodec.Decode(_bytes.AsSpan((int)offset, length), Info.Width, Info.Height, destination) is { } refusal)
        {
            throw new InvalidDataException($"Frame {index} of '{Path}' {refusal}.");
        }
    }

    private static int ReadInt(ReadOnlySpan<byte> span, int at) => BinaryPrimitives.ReadInt32LittleEndian(span[at..]);

    private static void CheckRange(string path, string what, long offset, long length, long fileLength)
    {
        if (offset < MovieFormat.HeaderSize || length <= 0 || offset > fileLength - length)
        {
            throw new InvalidDataException($"'{path}' places {what} at {offset} for {length} bytes, outside its {fileLength} bytes.");
        }
    }

    /// <summary>Opens the track and decodes its first chunk, so a damaged header fails on reading rather than while it plays.</summary>
    private static TrackFormat CheckTrack(string path, byte[] bytes, (int Offset, int Length) track)
    {
        try
        {
            using var vorbis = new VorbisReader(new MemoryStream(bytes, track.Offset, track.Length, writable: false), closeOnDispose: true);
            if (vorbis.Channels is < 1 or > 2)
            {
                throw new InvalidDataException($"The sound track of '{path}' has {vorbis.Channels} channels; a track has 1 or 2.");
            }

            if (vorbis.SampleRate is < MovieFormat.MinimumSampleRate or > MovieFormat.MaximumSampleRate || vorbis.TotalSamples is <= 0 or > int.MaxValue)
            {
                throw new InvalidDataException($"The sound track of '{path}' claims {vorbis.TotalSamples} samples at {vorbis.SampleRate} Hz; a track has 1 to {int.MaxValue} samples at {MovieFormat.MinimumSampleRate} to {MovieFormat.MaximumSampleRate} Hz.");
            }

            vorbis.ReadSamples(new float[MovieTrackStream.ChunkFrames * vorbis.Channels], 0, MovieTrackStream.ChunkFrames * vorbis.Channels);
            return new TrackFormat(vorbis.SampleRate, vorbis.Channels, vorbis.TotalSamples);
        }
        catch (Exception ex) when (ex is not InvalidDataException)
        {
            throw new InvalidDataException($"The sound track of '{path}' does not decode: {ex.Message}", ex);
        }
    }

    private readonly record struct TrackFormat(int SampleRate, int Channels, long Frames);
}
