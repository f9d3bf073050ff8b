/*
 * Pins the byte helpers for hex text, XOR and UTF-8 by their exact output and their edge inputs.
 */
using Wendrel;

namespace Game.Tests.Net;

public sealed class ByteUtilitiesTests
{
    [Fact]
    public void HexlifyWritesTwoLowerCaseDigitsPerByte()
    {
        Assert.Equal("00ab10", Lib.Hexlify([0x00, 0xAB, 0x10]));
        // No bytes give an empty string, not null.
        Assert.Equal(string.Empty, Lib.Hexlify([]));
    }

    [Fact]
    public void XorBytesNeedsEqualLengths()
    {
        var left = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();
        var right = Enumerable.Repeat((byte)0xFF, 32).ToArray();

        var xored = Lib.XorBytes(left, right);

        // XOR with 0xFF flips all bits, so 0x05 becomes 0xFA, and a second pass restores the
        // input.
        Assert.Equal(left.Select(b => (byte)~b), xored);
        Assert.Equal(left, Lib.XorBytes(xored, right));
        // 32 bytes against 31 throw; the longer side is not cut to fit.
        Assert.Throws<ArgumentException>(() => Lib.XorBytes(left, right[..31]));
    }

    [Theory]
    [InlineData(false, new byte[] { 0xC3, 0xA9 })]
    [InlineData(true, new byte[] { 0xC3, 0xA9, 0x00 })]
    public void ToUtf8EndsWithAZeroByteOnlyWhenAsked(bool nullTerminate, byte[] expected)
    {
        Assert.Equal(expected, "é".ToUtf8(nullTerminate));
        // Null stays null even when a terminator is asked for.
        Assert.Null(((string?)null).ToUtf8(nullTerminate));
    }
}
