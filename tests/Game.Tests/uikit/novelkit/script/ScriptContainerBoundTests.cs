using System.Text;
using ContentBuilder.Novel;
using Sulvex.NovelKit;
using Tests.Shared;

namespace Game.Tests.UiKit.NovelKit.Script;

/// <summary>A container's text is bounded by a ratio to its stored bytes and by a ceiling, refused before anything is allocated.</summary>
public sealed class ScriptContainerBoundTests
{
    private const int Ratio = AdvUTF8Decompressor.MaxCompressionRatio;
    private const int Ceiling = AdvUTF8Decompressor.MaxDataLength;
    private const long Megabyte = 1024 * 1024;
    private const int Refused = -1;
    private const string UnsupportedFormat = "Trying to decompression for data in unsupported format!";

    /// <summary>
    /// The case; the container; its script lines, or <see cref="Refused"/> for the format error; how many times over its
    /// text would still fit both bounds; the most megabytes reading it as the loaders do may allocate.
    /// </summary>
    public static TheoryData<string, byte[], int, int, long> Containers => new()
    {
        { "the prologue", Real(PrologueScripts.Prologue), Count(PrologueScripts.Prologue), 16, 1 },
        { "the epilogue with its resources", ScriptContainerWriter.Build(PrologueScripts.Epilogue, PrologueScripts.EpilogueResources), Count(PrologueScripts.Epilogue), 16, 1 },
        { "the object showcase", Real(PrologueScripts.Showcase), Count(PrologueScripts.Showcase), 16, 1 },
        { "the first main episode", Real(MainEpisodeScripts.Script), Count(MainEpisodeScripts.Script), 16, 1 },
        { "the second main episode", Real(SecondEpisodeScripts.Script), Count(SecondEpisodeScripts.Script), 16, 1 },
        { "text at the ratio", Repeated(Ratio * 3_002, 3_002), Ratio * 3_002 / 2, 1, 4 },
        { "text one byte over the ratio", Repeated((Ratio * 3_002) + 1, 3_002), Refused, 0, 1 },
        { "one-character lines at the ceiling", Repeated(Ceiling, (Ceiling / 20) + 2), Ceiling / 2, 1, 48 },
        { "text one byte over the ceiling", Repeated(Ceiling + 1, (Ceiling / 20) + 2), Refused, 0, 1 },
        { "two sections together at the ceiling", Repeated(Ceiling / 2, (Ceiling / 40) + 2, Ceiling / 2), Ceiling / 4, 1, 48 },
        { "two sections together one byte over the ceiling", Repeated((Ceiling / 2) + 1, (Ceiling / 40) + 2, Ceiling / 2), Refused, 0, 1 },
        { "a 1 MB container rebuilding 63 MB", Repeated(63_000_000, (1 << 20) + 2), Refused, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Containers), DisableDiscoveryEnumeration = true)]
    public void TextWithinTheBoundsDecodesAndTextBeyondThemIsRefusedUnbuilt(string what, byte[] container, int lines, int room, long megabytes)
    {
        var header = new AdvScriptDataReadHeader(container);
        var text = (long)header.DataLength + (header.HasResource ? header.ResourceLength : 0);
        var allocated = Allocations.Quietest(() => Read(container, lines), windows: 3);

        Assert.True(text * room <= Ceiling, $"{what}: {text} bytes of text do not fit the ceiling {room} times");
        Assert.True(header.DataLength * room <= (container.Length - (long)header.DataBeginIndex) * Ratio, $"{what}: the script text does not fit the ratio {room} times");
        Assert.True(allocated <= megabytes * Megabyte, $"{what}: reading allocated {allocated / Megabyte} MB, more than {megabytes} MB");
    }

    /// <summary>Reads the container as the loaders do and checks its lines, or that it is the format error.</summary>
    private static void Read(byte[] container, int lines)
    {
        var decoder = new AdvScriptDataDecoder();
        if (lines == Refused)
        {
            var error = Assert.Throws<FormatException>(() =>
            {
                decoder.DecodeResources(container);
                decoder.Decode(container);
            });
            Assert.Equal(UnsupportedFormat, error.Message);
            return;
        }

        decoder.DecodeResources(container);
        decoder.Decode(container);
        Assert.Equal(lines, decoder.GetData().Length);
    }

    private static byte[] Real(string script) => ScriptContainerWriter.Build(script);

    private static int Count(string script) => script.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>A compressed container whose script section rebuilds "a\n" repeated to the length from exactly the stored bytes,
    /// after a resource section of the same kind when a resource length is given.</summary>
    private static byte[] Repeated(int length, int stored, int resourceLength = 0)
    {
        var resource = resourceLength > 0 ? Section(resourceLength, stored) : [];
        var data = Section(length, stored);
        var bytes = new byte[AdvScriptDataHeader.HeaderLength + resource.Length + data.Length];
        bytes[AdvScriptDataHeader.HeaderIdentifierByte] = AdvScriptDataHeader.HeaderIdentifier;
        bytes[AdvScriptDataHeader.DataInfomationByte] = (byte)(AdvScriptDataHeader.CompressedMask | (resourceLength > 0 ? AdvScriptDataHeader.HasResourceMask : 0));
        ScriptContainerWriter.Write(bytes, AdvScriptDataHeader.ResourceBeginIndexBeginByte, AdvScriptDataHeader.HeaderLength);
        ScriptContainerWriter.Write(bytes, AdvScriptDataHeader.DataBeginIndexBeginByte, AdvScriptDataHeader.HeaderLength + resource.Length);
        ScriptContainerWriter.Write(bytes, AdvScriptDataHeader.ResourceLengthBeginByte, resourceLength);
        ScriptContainerWriter.Write(bytes, AdvScriptDataHeader.DataLengthBeginByte, length);
        resource.CopyTo(bytes, AdvScriptDataHeader.HeaderLength);
        data.CopyTo(bytes, AdvScriptDataHeader.HeaderLength + resource.Length);
        return bytes;
    }

    /// <summary>"a\n" as literals, then back-references two bytes back that share the rest of the length as evenly as they can.</summary>
    private static byte[] Section(int length, int stored)
    {
        var seed = Encoding.UTF8.GetBytes("a\n");
        var references = (stored - seed.Length) / AdvUTF8CompressionUtils.CompressionNeedByte;
        var section = new List<byte>(stored);
        section.AddRange(seed);
        for (var i = 0; i < references; i++)
        {
            var count = ((long)(length - seed.Length) * (i + 1) / references) - ((long)(length - seed.Length) * i / references);
            section.AddRange([AdvUTF8CompressionUtils.CompressionCode, (byte)(seed.Length - 1), (byte)(count - 1)]);
        }

        return [.. section];
    }
}
