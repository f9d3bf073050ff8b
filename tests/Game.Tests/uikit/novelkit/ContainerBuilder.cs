using ContentBuilder.Novel;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit;

/// <summary>Script containers as the content builder writes them, and corrupt ones.</summary>
public static class ContainerBuilder
{
    public static byte[] Build(string script, string? resources = null, bool compressed = false) =>
        ScriptContainerWriter.Build(script, resources, compressed);

    /// <summary>A compressed container whose script length is larger than its bytes rebuild.</summary>
    public static byte[] Corrupt()
    {
        var bytes = Build("#o\nrec o\n", compressed: true);
        Write(bytes, AdvScriptDataHeader.DataLengthBeginByte, 10);
        return bytes;
    }

    public static void Write(byte[] bytes, int offset, int value) => ScriptContainerWriter.Write(bytes, offset, value);
}
