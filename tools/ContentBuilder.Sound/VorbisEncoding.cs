using NVorbis;
using OggVorbisEncoder;

namespace ContentBuilder.Sound;

/// <summary>Encodes float samples into a stereo Ogg Vorbis stream that decodes in line with the input.</summary>
public static class VorbisEncoding
{
    private const int BlockFrames = 1024;
    private const int TailFrames = 2048;

    /// <param name="left">Left channel samples, in -1 to 1.</param>
    /// <param name="right">Right channel samples, as many as the left.</param>
    /// <param name="sampleRate">Frames per second.</param>
    /// <param name="quality">Variable-bit-rate quality, -0.1 to 1.</param>
    /// <param name="stop">Stops the encoding between two blocks; a song's takes about a second.</param>
    /// <exception cref="OperationCanceledException">The encoding was stopped.</exception>
    /// <remarks>
    /// Stereo only: the encoder's mono set-up writes streams that decoders refuse. The encoder's stream also starts
    /// early by a block whose size depends on the rate, and decoders drop it; a silent lead of that size, measured
    /// by decoding once, lines the decoded samples up with the input. The decoded stream may run on in silence past
    /// the input's end: the cue table's length is what counts.
    /// </remarks>
    public static byte[] Encode(float[] left, float[] right, int sampleRate, float quality = 0.4f, CancellationToken stop = default)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.Length != right.Length)
        {
            throw new ArgumentException("Both channels need as many samples.", nameof(right));
        }

        var guess = EncodeWithLead(left, right, sampleRate, quality, BlockFrames, stop);
        var dropped = left.Length + BlockFrames + TailFrames - DecodedLength(guess);
        return dropped == BlockFrames ? guess : EncodeWithLead(left, right, sampleRate, quality, (int)dropped, stop);
    }

    private static long DecodedLength(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        return reader.TotalSamples;
    }

    private static byte[] EncodeWithLead(float[] left, float[] right, int sampleRate, float quality, int lead, CancellationToken stop)
    {
        using var output = new MemoryStream();
        var info = VorbisInfo.InitVariableBitRate(2, sampleRate, quality);

        // A fixed serial number: the same input gives the same bytes.
        var stream = new OggStream(1);
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        FlushPages(stream, output, force: true);

        var state = ProcessingState.Create(info);
        var channels = new[] { Pad(left, lead), Pad(right, lead) };
        var length = channels[0].Length;
        var block = new float[2][];
        for (var offset = 0; offset < length; offset += BlockFrames)
        {
            stop.ThrowIfCancellationRequested();
            var frames = Math.Min(BlockFrames, length - offset);
            block[0] = channels[0].AsSpan(offset, frames).ToArray();
            block[1] = channels[1].AsSpan(offset, frames).ToArray();
            state.WriteData(block, frames);
            DrainPackets(state, stream, output);
        }

        state.WriteEndOfStream();
        DrainPackets(state, stream, output);
        FlushPages(stream, output, force: true);
        return output.ToArray();
    }

    private static float[] Pad(float[] samples, int lead)
    {
        var padded = new float[lead + samples.Length + TailFrames];
        samples.CopyTo(padded, lead);
        return padded;
    }

    private static void DrainPackets(ProcessingState state, OggStream stream, Stream output)
    {
        while (!stream.Finished && state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            FlushPages(stream, output, force: false);
        }
    }

    private static void FlushPages(OggStream stream, Stream output, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            output.Write(page.Header, 0, page.Header.Length);
            output.Write(page.Body, 0, page.Body.Length);
        }
    }
}
