using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Tolvane.Loader;

/// <summary>The keyed stream cipher of asset packs: AES-128 in counter mode, keyed by an asset's two 32-bit keys.</summary>
/// <remarks>
/// Enciphering and deciphering are the same operation. The counter starts at 0 at the asset's first byte, so an
/// asset deciphers on its own without the rest of its pack. It runs on the processor's AES instructions where
/// there are some, else on the platform's cipher; both give the same bytes. Thread-safe: every call keys its own
/// cipher.
/// </remarks>
public static class PackCipher
{
    private const int KeySize = 16;

    /// <summary>Whether <see cref="Apply(Span{byte}, uint, uint)"/> runs on the processor's AES instructions.</summary>
    internal static bool HasAesInstructions => X86AesRounds.IsSupported || ArmAesRounds.IsSupported;

    /// <summary>Enciphers or deciphers <paramref name="data"/> in place with the two keys.</summary>
    public static void Apply(Span<byte> data, uint key1, uint key2) => Apply(data, key1, key2, useInstructions: true);

    /// <summary>Enciphers or deciphers <paramref name="data"/> in place with the two keys, on the platform's cipher when
    /// <paramref name="useInstructions"/> is false even where the processor has AES instructions.</summary>
    internal static void Apply(Span<byte> data, uint key1, uint key2, bool useInstructions)
    {
        if (data.IsEmpty)
        {
            return;
        }

        Span<byte> key = stackalloc byte[KeySize];
        DeriveKey(key1, key2, key);
        if (useInstructions && X86AesRounds.IsSupported)
        {
            AesCounterMode<X86AesRounds>.Apply(data, key);
        }
        else if (useInstructions && ArmAesRounds.IsSupported)
        {
            AesCounterMode<ArmAesRounds>.Apply(data, key);
        }
        else
        {
            PlatformAesCounterMode.Apply(data, key);
        }
    }

    // The two keys give only 64 bits; hashing spreads them over the whole AES key.
    private static void DeriveKey(uint key1, uint key2, Span<byte> key)
    {
        Span<byte> seed = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(seed, key1);
        BinaryPrimitives.WriteUInt32LittleEndian(seed[4..], key2);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(seed, hash);
        hash[..KeySize].CopyTo(key);
    }
}
