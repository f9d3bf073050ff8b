using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads the picture size a WebP image's header declares, without decoding it.</summary>
internal static class WebPHeader
{
    // "RIFF", the size, "WEBP", then the first chunk's kind and size; its data starts here.
    private const int ChunkData = 20;

    /// <summary>The size the header declares; none when the bytes do not start with a lossy, lossless or extended WebP header.</summary>
    public static (int Width, int Height)? Size(ReadOnlySpan<byte> image)
    {
        if (image.Length < ChunkData + 10 || !image.StartsWith("RIFF"u8) || !image[8..].StartsWith("WEBP"u8))
        {
            return null;
        }

        var chunk = image[12..16];
        var data = image[ChunkData..];
        if (chunk.SequenceEqual("VP8 "u8) && data[3..6].SequenceEqual((ReadOnlySpan<byte>)[0x9D, 0x01, 0x2A]))
        {
            // A key frame: 14 bits each of width and height, above two bits of scaling.
            return (BinaryPrimitives.ReadUInt16LittleEndian(data[6..]) & 0x3FFF, BinaryPrimitives.ReadUInt16LittleEndian(data[8..]) & 0x3FFF);
        }

        if (chunk.SequenceEqual("VP8L"u8) && data[0] == 0x2F)
        {
            // 14 bits each of width and height, less one.
            var bits = BinaryPrimitives.ReadUInt32LittleEndian(data[1..]);
            return ((int)(bits & 0x3FFF) + 1, (int)((bits >> 14) & 0x3FFF) + 1);
        }

        if (chunk.SequenceEqual("VP8X"u8))
        {
            // After four bytes of flags, 24 bits each of the canvas width and height, less one.
            return (ReadUInt24(data[4..]) + 1, ReadUInt24(data[7..]) + 1);
        }

        return null;
    }

    private static int ReadUInt24(ReadOnlySpan<byte> bytes) => bytes[0] | (bytes[1] << 8) | (bytes[2] << 16);
}
