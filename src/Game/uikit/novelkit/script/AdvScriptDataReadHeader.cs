namespace Sulvex.NovelKit;

/// <summary>The header read from a stream; a stream shorter than the header leaves it zeroed, so it is no container.</summary>
public class AdvScriptDataReadHeader : AdvScriptDataHeader
{
    public AdvScriptDataReadHeader(byte[] stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream.Length >= HeaderLength)
        {
            Array.Copy(stream, bytes, HeaderLength);
        }
    }
}
