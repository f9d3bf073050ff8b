using CsCheck;
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

public sealed class PackCipherTests
{
    [Fact]
    public void EncipheringTwiceGivesTheBytesBack() =>
        Gen.Byte.Array[0, 40_000].Select(Gen.UInt, Gen.UInt).Sample((plain, key1, key2) =>
        {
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
        var a = new byte[64];
        var b = new byte[64];

        PackCipher.Apply(a, key1, key2);
        PackCipher.Apply(b, otherKey1, otherKey2);

        Assert.NotEqual(a, b);
        Assert.NotEqual(new byte[64], a);
    }

    [Fact]
    public void APrefixDeciphersLikeTheStartOfTheWhole()
    {
        var whole = new byte[20_000];
        var prefix = new byte[17];

        PackCipher.Apply(whole, 5, 6);
        PackCipher.Apply(prefix, 5, 6);

        Assert.Equal(whole[..17], prefix);
    }
}
