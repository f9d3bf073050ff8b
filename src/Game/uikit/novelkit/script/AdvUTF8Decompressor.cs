using System.Text;

namespace Sulvex.NovelKit;

/// <summary>Rebuilds text from literal UTF-8 characters and three-byte back-references (0x80, distance - 1, count - 1).</summary>
/// <remarks>The claimed length is checked against the bytes present before anything is allocated: it may be at most
/// <see cref="MaxCompressionRatio"/> times the stored bytes and at most <see cref="MaxDataLength"/>.</remarks>
public sealed class AdvUTF8Decompressor : IAdvScriptDataDecompressor
{
    /// <summary>The largest text a section, or both sections of a container together, may rebuild.</summary>
    /// <remarks>Every demo script is under 3 KB and the 5,000-line load benchmark's script 155 KB; at this size a container's
    /// worst shape (lines of one character) still decodes in well under 100 MB.</remarks>
    public const int MaxDataLength = 2 * 1024 * 1024;

    /// <summary>The most text bytes one stored byte may rebuild.</summary>
    /// <remarks>Real scripts compress below 2 times and the load benchmark's repetitive one 17 times; the format alone allows 85.</remarks>
    public const int MaxCompressionRatio = 32;

    private const string UnsupportedFormat = "Trying to decompression for data in unsupported format!";

    /// <summary>Whether text of the length may be rebuilt from that many stored bytes.</summary>
    public static bool Fits(long stored, int length) => length >= 0 && length <= MaxDataLength && length <= stored * MaxCompressionRatio;

    public string Decompression(byte[] stream, int index, int dataLength) => Encoding.UTF8.GetString(Rebuild(stream, index, dataLength));

    /// <inheritdoc/>
    /// <remarks>The lines are decoded from the rebuilt bytes, without the whole text as one string.</remarks>
    public string[] DecompressionLines(byte[] stream, int index, int dataLength) => AdvScriptLines.Split(Rebuild(stream, index, dataLength));

    private static byte[] Rebuild(byte[] stream, int index, int dataLength)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (index < 0 || index > stream.Length || !Fits(stream.Length - index, dataLength))
        {
            throw new FormatException(UnsupportedFormat);
        }

        var output = new byte[dataLength];
        var written = 0;
        while (index < stream.Length)
        {
            if (stream[index] == AdvUTF8CompressionUtils.CompressionCode)
            {
                if (index + 2 >= stream.Length)
                {
                    throw new FormatException(UnsupportedFormat);
                }

                var from = written - (stream[index + 1] + 1);
                var count = stream[index + 2] + 1;
                if (from < 0 || written + count > dataLength)
                {
                    throw new FormatException(UnsupportedFormat);
                }

                // Forward, one byte at a time: an overlapping reference repeats the recent bytes.
                for (var i = 0; i < count; i++)
                {
                    output[written + i] = output[from + i];
                }

                written += count;
                index += AdvUTF8CompressionUtils.CompressionNeedByte;
            }
            else
            {
                var length = AdvUTF8CompressionUtils.GetCharacterByteLength(stream[index]);
                if (index + length > stream.Length || written + length > dataLength)
                {
                    throw new FormatException(UnsupportedFormat);
                }

                Array.Copy(stream, index, output, written, length);
                written += length;
                index += length;
            }
        }

        if (written != dataLength)
        {
            throw new FormatException(UnsupportedFormat);
        }

        return output;
    }
}
