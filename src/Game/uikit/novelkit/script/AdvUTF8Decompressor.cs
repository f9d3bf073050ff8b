using System.Text;

namespace Sulvex.NovelKit;

/// <summary>Rebuilds text from literal UTF-8 characters and three-byte back-references (0x80, distance - 1, count - 1).</summary>
/// <remarks>The claimed length is checked against the bytes present before anything is allocated: three stored bytes rebuild at most 256.</remarks>
public sealed class AdvUTF8Decompressor : IAdvScriptDataDecompressor
{
    /// <summary>The largest text one section may rebuild.</summary>
    public const int MaxDataLength = 64 * 1024 * 1024;

    private const string UnsupportedFormat = "Trying to decompression for data in unsupported format!";

    public string Decompression(byte[] stream, int index, int dataLength)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (index < 0 || index > stream.Length || dataLength < 0 || dataLength > MaxDataLength
            || (long)dataLength * AdvUTF8CompressionUtils.CompressionNeedByte > (long)(stream.Length - index) * 256)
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

        return Encoding.UTF8.GetString(output);
    }
}
