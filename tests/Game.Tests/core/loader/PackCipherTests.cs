/*
 * Checks PackCipher.Apply, which enciphers a byte array in place under two uint keys and deciphers
 * it when applied again with the same keys. Some tests hold general properties for random or
 * zeroed data, while others compare with fixed bytes and digests, which tie the cipher to packs
 * already written. A last group makes the processor-instruction path and the platform path agree.
 * The fixed cases take their input from Pattern, so their expected values hold only for that
 * formula.
 */
using System.Security.Cryptography;
using CsCheck;
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

public sealed class PackCipherTests
{
    [Fact]
    public void EncipheringTwiceGivesTheBytesBack() =>
        Gen.Byte.Array[0, 40_000].Select(Gen.UInt, Gen.UInt).Sample((plain, key1, key2) =>
        {
            // Apply overwrites its argument, so the copy keeps the plain bytes for the comparison.
            // Lengths start at 0, which covers the empty array.
            var bytes = plain.ToArray();
            PackCipher.Apply(bytes, key1, key2);
            PackCipher.Apply(bytes, key1, key2);
            Assert.Equal(plain, bytes);
        });

    [Theory]
    [InlineData(1u, 2u, 1u, 3u)]
    [InlineData(1u, 2u, 2u, 1u)]
    [InlineData(0u, 0u, 0u, 1u)]
    public void EitherKeyChangesTheStream(uint key1, uint key2, uint otherKey1, uint otherKey2)
    {
        // Both inputs are zeroed, so a difference in the output can come only from the keys.
        var a = new byte[64];
        var b = new byte[64];

        PackCipher.Apply(a, key1, key2);
        PackCipher.Apply(b, otherKey1, otherKey2);

        Assert.NotEqual(a, b);
        // Rules out a cipher that leaves the data as it was.
        Assert.NotEqual(new byte[64], a);
    }

    // Packs already stored were enciphered with these streams; a faster cipher must give the same bytes.
    [Theory]
    [InlineData(0u, 0u, 48, "839ED6EF9287464F566370ABBB515A866506C867DF52B3DE33E3EEDC2652D1E7884342DD2D1EF961210877D52200301E")]
    [InlineData(0x1234_5678u, 0x9abc_def0u, 37, "BE7F86AA690C7B0C008A445295FA419B4F1BE5B28AC0F7091A09D745501F36C1C55AD51F71")]
    [InlineData(0xFFFF_FFFFu, 1u, 1, "A1")]
    public void ShortDataEnciphersToItsKnownBytes(uint key1, uint key2, int length, string expected)
    {
        var bytes = Pattern(length);

        PackCipher.Apply(bytes, key1, key2);

        Assert.Equal(expected, Convert.ToHexString(bytes));
    }

    /// <summary>
    /// Neither length is a multiple of 16: 16,417 leaves one byte over and 100,003 leaves three, so
    /// both end in a partial block. Digests stand in for output too long to list.
    /// </summary>
    [Theory]
    [InlineData((16 * 1024) + 33, "A27F7F90D6E1601857AA73B89954B8E8821DB2CFF212C35B882F3D700CD690EC")]
    [InlineData(100_003, "B13F419DF582947BA645B89B037FFAFACF6E8A575BCDEFAAFD449BFE0E34A02D")]
    public void LongDataEnciphersToItsKnownDigest(int length, string expectedSha256)
    {
        var bytes = Pattern(length);

        PackCipher.Apply(bytes, 0xDEAD_BEEF, 0x0BAD_F00D);

        Assert.Equal(expectedSha256, Convert.ToHexString(SHA256.HashData(bytes)));
    }

    // Lengths around the eight-block stride and the platform path's chunk, where the two paths split the data differently.
    [SkippableTheory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(129)]
    [InlineData(300)]
    [InlineData((16 * 1024) - 1)]
    [InlineData((16 * 1024) + 130)]
    public void AesInstructionsGiveThePlatformCiphersBytes(int length)
    {
        Skip.IfNot(PackCipher.HasAesInstructions, "This processor has no AES instructions.");
        var plain = new byte[length];
        // Seeding with the length gives each case the same data on every run, so a failure can be
        // repeated.
        new Random(length).NextBytes(plain);
        var withInstructions = plain.ToArray();
        var withPlatform = plain.ToArray();

        PackCipher.Apply(withInstructions, 0x0102_0304, 0xA0B0_C0D0, useInstructions: true);
        PackCipher.Apply(withPlatform, 0x0102_0304, 0xA0B0_C0D0, useInstructions: false);

        Assert.Equal(withPlatform, withInstructions);
    }

    [Fact]
    public void APrefixDeciphersLikeTheStartOfTheWhole()
    {
        var whole = new byte[20_000];
        // Seventeen bytes are one whole 16-byte block and one byte of the next. Equality shows
        // that a byte's encipherment depends on its position and not on the total length, so a
        // reader may decipher just the head of an asset.
        var prefix = new byte[17];

        PackCipher.Apply(whole, 5, 6);
        PackCipher.Apply(prefix, 5, 6);

        Assert.Equal(whole[..17], prefix);
    }

    private static byte[] Pattern(int length)
    {
        var bytes = new byte[length];
        for (var i = 0; i < length; i++)
        {
            // The cast keeps the low eight bits, so the values run 3, 10, 17 up to 255 at index 36
            // and wrap to 6 at index 37.
            bytes[i] = (byte)((i * 7) + 3);
        }

        return bytes;
    }
}
