using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tolvane.Loader;

/// <summary>AES-128 in counter mode on the processor's AES instructions, eight blocks in flight.</summary>
/// <remarks>
/// The counter block holds the block number as a little-endian 64-bit value in its first half and zeros in the
/// second. Counters, rounds and the XOR run in one pass over the data, so each byte is read and written once.
/// </remarks>
internal static class AesCounterMode<TRounds>
    where TRounds : struct, IAesRounds
{
    private const int BlockSize = 16;
    private const int Rounds = 10;

    // Enough independent blocks to keep the AES units busy through each round's latency.
    private const int Lanes = 8;
    private const int StrideSize = Lanes * BlockSize;

    /// <summary>Enciphers or deciphers <paramref name="data"/> in place with the 16-byte key, block 0 at its first byte.</summary>
    public static void Apply(Span<byte> data, ReadOnlySpan<byte> key)
    {
        Span<Vector128<byte>> roundKeys = stackalloc Vector128<byte>[Rounds + 1];
        ExpandKey(key, roundKeys);
        var counter = Vector128<ulong>.Zero;
        var vectors = MemoryMarshal.Cast<byte, Vector128<byte>>(data);
        var whole = vectors.Length / Lanes * Lanes;
        for (var i = 0; i < whole; i += Lanes)
        {
            XorStride(vectors.Slice(i, Lanes), ref counter, roundKeys);
        }

        // The last part stride goes through a stride-sized copy, so the loop above stays free of length checks.
        var done = whole * BlockSize;
        if (done < data.Length)
        {
            Span<byte> tail = stackalloc byte[StrideSize];
            var rest = data[done..];
            rest.CopyTo(tail);
            XorStride(MemoryMarshal.Cast<byte, Vector128<byte>>(tail), ref counter, roundKeys);
            tail[..rest.Length].CopyTo(rest);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void XorStride(Span<Vector128<byte>> blocks, ref Vector128<ulong> counter, ReadOnlySpan<Vector128<byte>> roundKeys)
    {
        var one = Vector128.Create(1UL, 0UL);
        var first = roundKeys[0];
        var s0 = counter.AsByte() ^ first;
        var s1 = (counter + one).AsByte() ^ first;
        var s2 = (counter + (one * 2)).AsByte() ^ first;
        var s3 = (counter + (one * 3)).AsByte() ^ first;
        var s4 = (counter + (one * 4)).AsByte() ^ first;
        var s5 = (counter + (one * 5)).AsByte() ^ first;
        var s6 = (counter + (one * 6)).AsByte() ^ first;
        var s7 = (counter + (one * 7)).AsByte() ^ first;
        counter += one * Lanes;
        for (var r = 1; r < Rounds; r++)
        {
            var roundKey = roundKeys[r];
            s0 = TRounds.Round(s0, roundKey);
            s1 = TRounds.Round(s1, roundKey);
            s2 = TRounds.Round(s2, roundKey);
            s3 = TRounds.Round(s3, roundKey);
            s4 = TRounds.Round(s4, roundKey);
            s5 = TRounds.Round(s5, roundKey);
            s6 = TRounds.Round(s6, roundKey);
            s7 = TRounds.Round(s7, roundKey);
        }

        var last = roundKeys[Rounds];
        blocks[7] ^= TRounds.LastRound(s7, last);
        blocks[6] ^= TRounds.LastRound(s6, last);
        blocks[5] ^= TRounds.LastRound(s5, last);
        blocks[4] ^= TRounds.LastRound(s4, last);
        blocks[3] ^= TRounds.LastRound(s3, last);
        blocks[2] ^= TRounds.LastRound(s2, last);
        blocks[1] ^= TRounds.LastRound(s1, last);
        blocks[0] ^= TRounds.LastRound(s0, last);
    }

    // The standard AES-128 key schedule over little-endian words.
    private static void ExpandKey(ReadOnlySpan<byte> key, Span<Vector128<byte>> roundKeys)
    {
        Span<uint> words = stackalloc uint[(Rounds + 1) * 4];
        for (var i = 0; i < 4; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(key[(i * 4)..]);
        }

        uint roundConstant = 1;
        for (var i = 4; i < words.Length; i++)
        {
            var word = words[i - 1];
            if (i % 4 == 0)
            {
                word = SubWord(BitOperations.RotateRight(word, 8)) ^ roundConstant;
                roundConstant = (roundConstant << 1) ^ ((roundConstant >> 7) * 0x11B);
            }

            words[i] = words[i - 4] ^ word;
        }

        for (var r = 0; r <= Rounds; r++)
        {
            roundKeys[r] = Vector128.Create(words[r * 4], words[(r * 4) + 1], words[(r * 4) + 2], words[(r * 4) + 3]).AsByte();
        }
    }

    // With four equal columns, shift rows moves nothing: the last round with a zero key is sub bytes of each.
    private static uint SubWord(uint word) =>
        TRounds.LastRound(Vector128.Create(word).AsByte(), Vector128<byte>.Zero).AsUInt32().ToScalar();
}
