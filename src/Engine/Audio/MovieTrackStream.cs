using Engine.Threading;
using NVorbis;

namespace Engine.Audio;

/// <summary>A movie's sound track decoded a chunk at a time as it plays, so a long track never sits in memory whole.</summary>
/// <remarks>
/// <para>Each start of the track gets its own stream, read by the mixer only. While the mixer plays a chunk, a worker
/// decodes the next, so a steady frame only copies samples; a start or a seek waits for its first chunk.</para>
/// <para>Frames the track claims but does not decode (a damaged or cut tail) sound as silence, so the picture keeps
/// its time.</para>
/// </remarks>
internal sealed class MovieTrackStream : CueSamples
{
    /// <summary>Frames decoded at a time, about 85 ms at 48 kHz.</summary>
    public const int ChunkFrames = 4096;

    private readonly MovieTrackDecode _decode;
    private readonly IWorkQueue? _workQueue;
    private bool _inFlight;
    private bool _failed;

    /// <summary>A stream of the Ogg Vorbis track at <paramref name="offset"/> for <paramref name="length"/> bytes of <paramref name="bytes"/>, from its start; chunks decode on <paramref name="workQueue"/>, the thread pool unless given.</summary>
    public MovieTrackStream(byte[] bytes, int offset, int length, int channels, long totalFrames, IWorkQueue? workQueue)
        : base(new float[2 * ChunkFrames * channels], channels, totalFrames, heldFrames: 0)
    {
        _workQueue = workQueue;
        _decode = new MovieTrackDecode(() => new VorbisReader(new MemoryStream(bytes, offset, length, writable: false), closeOnDispose: true), channels, ChunkFrames);
    }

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
            // What is held from the frame on moves to the front; chunks are put after it.
            var kept = (int)(end - frame);
            Array.Copy(Buffer, (frame - Start) * Channels, Buffer, 0, kept * Channels);
            Start = frame;
            HeldFrames = kept;
        }

        var needed = Math.Min(frame + 1, TotalFrames - 1);
        while (!Holds(frame, needed))
        {
            if (!TakeChunk())
            {
                Array.Clear(Buffer, HeldFrames * Channels, Buffer.Length - (HeldFrames * Channels));
                HeldFrames = Buffer.Length / Channels;
            }
        }
    }

    /// <summary>Puts the next decoded chunk after the frames held and starts decoding the one after it.</summary>
    /// <returns>False at the track's end or once it failed to decode.</returns>
    private bool TakeChunk()
    {
        if (_failed)
        {
            return false;
        }

        if (!_inFlight)
        {
            Queue();
        }

        WaitForDecode();
        if (_decode.Fault is not null || _decode.Samples <= 0)
        {
            // A tail that does not decode sounds as silence; the mixer has no one to throw to.
            _failed = _decode.Fault is not null;
            return false;
        }

        Array.Copy(_decode.Chunk, 0, Buffer, HeldFrames * Channels, _decode.Samples);
        HeldFrames += _decode.Samples / Channels;
        Queue();
        return true;
    }

    private void Seek(long frame)
    {
        WaitForDecode();
        Start = frame;
        HeldFrames = 0;
        _decode.SeekTo(frame);
    }

    private void Queue()
    {
        _inFlight = true;
        _decode.Queue(_workQueue);
    }

    /// <summary>Waits for the chunk in flight, if any: a worker finishes a chunk in well under a millisecond.</summary>
    private void WaitForDecode()
    {
        var spin = default(SpinWait);
        while (_inFlight && !_decode.IsCompleted)
        {
            spin.SpinOnce();
        }

        _inFlight = false;
    }
}
