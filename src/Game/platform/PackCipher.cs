using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tolvane.Loader;

/// <summary>The keyed stream cipher of asset packs: AES-128 in counter mode, keyed by an asset's two 32-bit keys.</summary>
/// <remarks>
/// Enciphering and deciphering are the same operation. The counter starts at 0 at the asset's first byte, so an
/// asset deciphers on its own without the rest of its pack. Thread-safe: every call keys its own cipher.
/// </remarks>
public static class PackCipher
{
    private const int BlockSize = 16;

    // Large enough to amortise the per-call cost of the platform cipher, small enough to stay in the first cache level.
    private const int ChunkSize = 16 * 1024;

    /// <summary>Enciphers or deciphers <paramref name="data"/> in place with the two keys.</summary>
    public static void Apply(Span<byte> data, uint key1, uint key2)
    {
        if (data.IsEmpty)
        {
            return;
        }

        using var aes = Aes.Create();
        aes.Key = DeriveKey(key1, key2);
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

    // The two keys give only 64 bits; hashing spreads them over the whole AES key.
    private static byte[] DeriveKey(uint key1, uint key2)
    {
        Span<byte> seed = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(seed, key1);
        BinaryPrimitives.WriteUInt32LittleEndian(seed[4..], key2);
        return SHA256.HashData(seed)[..BlockSize];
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
