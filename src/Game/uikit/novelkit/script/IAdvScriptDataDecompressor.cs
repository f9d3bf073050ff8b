namespace Sulvex.NovelKit;

/// <summary>Undoes the compression of a container section.</summary>
public interface IAdvScriptDataDecompressor
{
    /// <summary>The text of <paramref name="dataLength"/> bytes rebuilt from <paramref name="stream"/> from <paramref name="index"/> to its end.</summary>
    /// <exception cref="FormatException">The bytes do not rebuild exactly that many bytes.</exception>
    string Decompression(byte[] stream, int index, int dataLength);

    /// <summary>The lines of the rebuilt text, split at line feeds, empty lines dropped.</summary>
    /// <exception cref="FormatException">The bytes do not rebuild exactly that many bytes.</exception>
    string[] DecompressionLines(byte[] stream, int index, int dataLength) => AdvScriptLines.Split(Decompression(stream, index, dataLength));
}
