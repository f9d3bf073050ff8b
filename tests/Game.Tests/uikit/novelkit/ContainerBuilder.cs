using System.Buffers.Binary;
using System.Text;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit;

/// <summary>Writes script containers: header, optional resource section and script text, optionally compressed.</summary>
public static class ContainerBuilder
{
    public static byte[] Build(string script, string? resources = null, bool compressed = false)
    {
        var data = Encoding.UTF8.GetBytes(script);
        var resource = resources is null ? [] : Encoding.UTF8.GetBytes(resources);
        var storedData = compressed ? Compress(data) : data;
        var storedResource = compressed ? Compress(resource) : resource;
        var bytes = new byte[AdvScriptDataHeader.HeaderLength + storedResource.Length + storedData.Length];
        bytes[0] = AdvScriptDataHeader.HeaderIdentifier;
        bytes[1] = (byte)((compressed ? AdvScriptDataHeader.CompressedMask : 0) | (resources is null ? 0 : AdvScriptDataHeader.HasResourceMask));
        var resourceBegin = AdvScriptDataHeader.HeaderLength;
        var dataBegin = resourceBegin + storedResource.Length;
        Write(bytes, AdvScriptDataHeader.DataBeginIndexBeginByte, dataBegin);
        Write(bytes, AdvScriptDataHeader.ResourceBeginIndexBeginByte, resourceBegin);
        Write(bytes, AdvScriptDataHeader.DataLengthBeginByte, data.Length);
        Write(bytes, AdvScriptDataHeader.ResourceLengthBeginByte, resource.Length);
        storedResource.CopyTo(bytes, resourceBegin);
        storedData.CopyTo(bytes, dataBegin);
        return bytes;
    }

    /// <summary>A compressed container whose script length is one more than its bytes rebuild.</summary>
    public static byte[] Corrupt()
    {
        var bytes = Build("#o\nrec o\n", compressed: true);
        Write(bytes, AdvScriptDataHeader.DataLengthBeginByte, 10);
        return bytes;
    }

    public static void Write(byte[] bytes, int offset, int value) => BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);

    /// <summary>Greedy back-references of 4 to 256 bytes up to 256 bytes back, starting and ending on whole characters.</summary>
    public static byte[] Compress(byte[] text)
    {
        var output = new List<byte>();
        var position = 0;
        while (position < text.Length)
        {
            var (distance, length) = LongestMatch(text, position);
            if (length >= 4)
            {
                output.AddRange([AdvUTF8CompressionUtils.CompressionCode, (byte)(distance - 1), (byte)(length - 1)]);
                position += length;
                continue;
            }

            var character = AdvUTF8CompressionUtils.GetCharacterByteLength(text[position]);
            output.AddRange(text.AsSpan(position, character).ToArray());
            position += character;
        }

        return [.. output];
    }

    private static (int Distance, int Length) LongestMatch(byte[] text, int position)
    {
        var best = (Distance: 0, Length: 0);
        for (var distance = 1; distance <= 256 && distance <= position; distance++)
        {
            var length = 0;
            while (length < 256 && position + length < text.Length && text[position + length] == text[position - distance + length])
            {
                length++;
            }

            // Cut back to a character boundary of the text being written.
            while (length > 0 && position + length < text.Length && (text[position + length] & 0xC0) == 0x80)
            {
                length--;
            }

            if (length > best.Length)
            {
                best = (distance, length);
            }
        }

        return best;
    }
}
