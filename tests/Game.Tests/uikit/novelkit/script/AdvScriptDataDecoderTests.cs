/*
 * Checks the script container from the inside out: the decompressor alone, then whole containers
 * from ContainerBuilder, then damaged and random bytes. One decoder reads a container in two
 * calls, DecodeResources and Decode, and GetData returns the lines of the latest one. Bytes that
 * are no container leave the decoder disabled and empty, while a container with broken contents
 * must give a FormatException with one fixed message and no other exception.
 */
using System.Text;
using CsCheck;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Script;

public sealed class AdvScriptDataDecoderTests
{
    /// <summary>
    /// A fixed seed and a single thread make the random tests draw the same samples on each run.
    /// </summary>
    private const string Seed = "0N0XIzNsQ0O2";
    private const string UnsupportedFormat = "Trying to decompression for data in unsupported format!";

    /// <summary>
    /// The length counts decoded bytes, not characters: ああ is two characters of three UTF-8 bytes
    /// each, hence 6. In the first case one byte of output grows by three more, so the copy has to
    /// read bytes it has just written.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x61, 0x80, 0x00, 0x02 }, 4, "aaaa")]
    [InlineData(new byte[] { 0xE3, 0x81, 0x82, 0x80, 0x02, 0x02 }, 6, "ああ")]
    [InlineData(new byte[] { 0x61, 0x62, 0x80, 0x01, 0x05 }, 8, "abababab")]
    public void BackReferencesRepeatRecentBytes(byte[] stream, int length, string expected) =>
        Assert.Equal(expected, new AdvUTF8Decompressor().Decompression(stream, 0, length));

    /// <summary>
    /// The first two cases take the valid four-byte result from above and declare it one too long
    /// and one too short. Lengths of -1 and int.MaxValue must end in the same error, not in a
    /// failed allocation.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x61, 0x80, 0x00, 0x02 }, 5)]
    [InlineData(new byte[] { 0x61, 0x80, 0x00, 0x02 }, 3)]
    [InlineData(new byte[] { 0x80, 0x00, 0x02 }, 3)]
    [InlineData(new byte[] { 0x61, 0x80, 0x05, 0x00 }, 2)]
    [InlineData(new byte[] { 0x61, 0x80, 0x00 }, 2)]
    [InlineData(new byte[] { 0xE3, 0x81 }, 3)]
    [InlineData(new byte[] { 0x61 }, -1)]
    [InlineData(new byte[] { 0x61 }, int.MaxValue)]
    public void CorruptCompressionIsTheFormatError(byte[] stream, int length)
    {
        var error = Assert.Throws<FormatException>(() => new AdvUTF8Decompressor().Decompression(stream, 0, length));
        Assert.Equal(UnsupportedFormat, error.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ContainerGivesItsResourceAndScriptLinesFromTheSameBytes(bool compressed)
    {
        var script = "#start\nspeaker ||こんにちは こんにちは||\n\nrec a\nrec a\nrec a\n";
        var bytes = ContainerBuilder.Build(script, "resource=1 sound=0 script=0 definition=0\nbg/a\n", compressed);
        var decoder = new AdvScriptDataDecoder();

        decoder.DecodeResources(bytes);
        Assert.Equal(["resource=1 sound=0 script=0 definition=0", "bg/a"], decoder.GetData());
        decoder.Decode(bytes);

        Assert.True(decoder.IsEnable);
        Assert.Equal(script.Split('\n', StringSplitOptions.RemoveEmptyEntries), decoder.GetData());
        // Applies to the compressed case only. It compares bytes with characters, which is
        // stricter than bytes with bytes, as each Japanese character takes three bytes in UTF-8.
        Assert.True(!compressed || ContentBuilder.Novel.ScriptContainerWriter.Compress(Encoding.UTF8.GetBytes(script)).Length < script.Length);
    }

    [Theory]
    [InlineData(26)]
    [InlineData(0)]
    public void ShortOrUnmarkedBytesAreNoContainer(int length)
    {
        var decoder = new AdvScriptDataDecoder();

        decoder.Decode(new byte[length]);
        decoder.Decode([0x80, .. new byte[25]]);

        Assert.False(decoder.IsEnable);
        Assert.Empty(decoder.GetData());
    }

    [Theory]
    [InlineData(AdvScriptDataHeader.DataBeginIndexBeginByte, 26)]
    [InlineData(AdvScriptDataHeader.DataBeginIndexBeginByte, -5)]
    [InlineData(AdvScriptDataHeader.DataBeginIndexBeginByte, 100000)]
    [InlineData(AdvScriptDataHeader.DataLengthBeginByte, -1)]
    [InlineData(AdvScriptDataHeader.DataLengthBeginByte, 100000)]
    [InlineData(AdvScriptDataHeader.ResourceBeginIndexBeginByte, 10)]
    [InlineData(AdvScriptDataHeader.ResourceBeginIndexBeginByte, 60)]
    [InlineData(AdvScriptDataHeader.ResourceLengthBeginByte, 1000)]
    [InlineData(AdvScriptDataHeader.ResourceLengthBeginByte, int.MinValue)]
    public void HeaderOffsetsOutsideTheBytesAreTheFormatError(int field, int value)
    {
        foreach (var compressed in new[] { false, true })
        {
            // Starts from a valid container and overwrites one header field, so nothing else can
            // cause the error. Both decoding calls sit in the lambda because the field decides
            // which of them fails.
            var bytes = ContainerBuilder.Build("#s\nrec a\n", "resource=0\n", compressed);
            ContainerBuilder.Write(bytes, field, value);
            var decoder = new AdvScriptDataDecoder();

            var error = Assert.Throws<FormatException>(() =>
            {
                decoder.DecodeResources(bytes);
                decoder.Decode(bytes);
            });
            Assert.Equal(UnsupportedFormat, error.Message);
        }
    }

    [Fact]
    public void RandomBytesDecodeOrGiveOnlyTheFormatError() =>
        Gen.Select(Gen.Byte.Array[27, 120], Gen.Bool, Gen.Bool).Sample((bytes, compressed, resource) =>
        {
            // Sets the identifier and the two flags on purpose; purely random bytes would mostly
            // be turned away as no container and never reach the decoding.
            bytes[0] = AdvScriptDataHeader.HeaderIdentifier;
            bytes[1] = (byte)((compressed ? 0x80 : 0) | (resource ? 0x40 : 0));
            var decoder = new AdvScriptDataDecoder();
            try
            {
                decoder.DecodeResources(bytes);
                decoder.Decode(bytes);
                // Caps the output at 86 characters per input byte, so 100 bytes may give at most
                // 8,600.
                Assert.True(decoder.GetData().Sum(line => line.Length) <= bytes.Length * 86);
            }
            catch (FormatException error)
            {
                Assert.Equal(UnsupportedFormat, error.Message);
            }
        }, seed: Seed, iter: 5_000, threads: 1);

    [Fact]
    public void MutatedContainersDecodeOrGiveOnlyTheFormatError()
    {
        var original = ContainerBuilder.Build("#s\nrec aaaa aaaa\nrec ああああ\n", "resource=0\n", compressed: true);
        Gen.Select(Gen.Int[0, original.Length - 1], Gen.Byte, Gen.Int[0, original.Length - 1], Gen.Byte).Sample((at, value, at2, value2) =>
        {
            // Works on a copy so that each sample changes at most two bytes of the intact
            // container. If both positions are equal, the second value wins.
            var bytes = (byte[])original.Clone();
            bytes[at] = value;
            bytes[at2] = value2;
            var decoder = new AdvScriptDataDecoder();
            try
            {
                decoder.DecodeResources(bytes);
                decoder.Decode(bytes);
            }
            catch (FormatException error)
            {
                Assert.Equal(UnsupportedFormat, error.Message);
            }
        }, seed: Seed, iter: 5_000, threads: 1);
    }

    [Fact]
    public void TamperCheckRefusesABrokenProofAndCallsTheHandler()
    {
        var bytes = ContainerBuilder.Build("#s\nrec a\n", "resource=0\n", compressed: true);
        var tampered = 0;
        var decoder = new AdvScriptDataDecoder { IsBlockTamper = true, OnTampered = () => tampered++ };
        decoder.Decode(bytes);
        Assert.Equal(["#s", "rec a"], decoder.GetData());

        // One flipped bit is enough: the lines of the earlier decode are gone as well, and a count
        // of 1 shows that the intact container did not call the handler.
        bytes[^2] ^= 0x01;
        decoder.Decode(bytes);

        Assert.Empty(decoder.GetData());
        Assert.Equal(1, tampered);
    }
}
