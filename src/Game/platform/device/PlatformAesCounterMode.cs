using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tolvane.Loader;

/// <summary>AES-128 in counter mode on the platform's cipher, for processors without AES instructions.</summary>
/// <remarks>Counters are written, enciphered as one ECB pass and XORed into the data one chunk at a time.</remarks>
internal static class PlatformAesCounterMode
{
    private const int BlockSize = 16;

    // Large enough to amortise the per-call cost of the platform cipher, small enough to stay in the first cache level.
    private const int ChunkSize = 16 * 1024;

    /// <inheritdoc cref="AesCounterMode{TRounds}.Apply"/>
    public static void Apply(Span<byte> data, ReadOnlySpan<byte> key)
    {
        using var aes = Aes.Create();
        aes.Key = key.ToArray();
        var counters = new byte[ChunkSize];
        var stream = new byte[ChunkSize];
        ulong block = 0;
        for (var offset = 0; offset < data.Length; offset += ChunkSize)
        {
            var length = Math.Min(ChunkSize, data.Length - offset);
            var blocks = (length + BlockSize - 1) / BlockSize;
            var counterSpan = counters.AsSpan(0, blocks * BlockSize);
            for (var i = 0; i < blocks; i++)
            {
                BinaryPrimitives.WriteUInt64LittleEndian(counterSpan.Slice(i * BlockSize, 8), block++);
            }

            aes.EncryptEcb(counterSpan, stream, PaddingMode.None);
            Xor(data.Slice(offset, length), stream.AsSpan(0, length));
        }
    }

    private static void Xor(Span<byte> data, ReadOnlySpan<byte> stream)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var dataVectors = MemoryMarshal.Cast<byte, Vector<byte>>(data);
            var streamVectors = MemoryMarshal.Cast<byte, Vector<byte>>(stream);
            for (var v = 0; v < dataVectors.Length; v++)
            {
                dataVectors[v] ^= streamVectors[v];
            }

            i = dataVectors.Length * Vector<byte>.Count;
        }

        for (; i < data.Length; i++)
        {
            data[i] ^= stream[i];
        }
    }
}
