using NVorbis;

namespace Engine.Audio;

/// <summary>A movie's sound track decoded a chunk at a time as it plays, so a long track never sits in memory whole.</summary>
/// <remarks>
/// Each start of the track gets its own stream, read by the mixer only. Frames the track claims but does not decode
/// (a damaged or cut tail) sound as silence, so the picture keeps its time.
/// </remarks>
internal sealed class MovieTrackStream : CueSamples
{
    /// <summary>Frames decoded at a time, about 85 ms at 48 kHz.</summary>
    public const int ChunkFrames = 4096;

    private readonly VorbisReader _reader;
    private bool _failed;

    public MovieTrackStream(byte[] bytes, int offset, int length, int channels, long totalFrames)
        : base(new float[2 * ChunkFrames * channels], channels, totalFrames, heldFrames: 0) =>
        _reader = new VorbisReader(new MemoryStream(bytes, offset, length, writable: false), closeOnDispose: true);

    private int CapacityFrames => Buffer.Length / Channels;

    /// <inheritdoc/>
    public override void Hold(long frame)
    {
        var end = Start + HeldFrames;
        if (frame < Start || frame > end)
        {
            Seek(frame);
        }
        else
        {
            // What is held from the frame on moves to the front; the rest of the buffer is decoded after it.
            var kept = (int)(end - frame);
            Array.Copy(Buffer, (frame - Start) * Channels, Buffer, 0, kept * Channels);
            Start = frame;
            HeldFrames = kept;
        }

        while (HeldFrames < CapacityFrames)
        {
            var read = Decode(HeldFrames * Channels, (CapacityFrames - HeldFrames) * Channels) / Channels;
            if (read <= 0)
            {
                Array.Clear(Buffer, HeldFrames * Channels, (CapacityFrames - HeldFrames) * Channels);
                HeldFrames = CapacityFrames;
                return;
            }

            HeldFrames += read;
        }
    }

    private void Seek(long frame)
    {
        Start = frame;
        HeldFrames = 0;
        if (_failed)
        {
            return;
        }

        try
        {
            _reader.SamplePosition = Math.Min(frame, TotalFrames);
        }
        catch (Exception)
        {
            // A track that cannot seek sounds as silence from here; the movie file was checked on reading.
            _failed = true;
        }
    }

    private int Decode(int offset, int count)
    {
        if (_failed)
        {
            return 0;
        }

        try
        {
            return _reader.ReadSamples(Buffer, offset, count);
        }
        catch (Exception)
        {
            // A tail that does not decode sounds as silence; the mixer thread has no one to throw to.
            _failed = true;
            return 0;
        }
    }
}
