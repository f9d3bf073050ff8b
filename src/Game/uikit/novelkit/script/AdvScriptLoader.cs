using Engine.Bundles;

namespace Sulvex.NovelKit;

/// <summary>Reads a script asset through the asset loader, as a container or as plain UTF-8 text.</summary>
public class AdvScriptLoader : IAdvScriptLoader
{
    private AdvScriptDataDecoder? _decoder;

    public virtual IAdvResourceLoader? Loader { get; set; }

    /// <summary>The container decoder, made on first use.</summary>
    public virtual AdvScriptDataDecoder Decoder => _decoder ??= new AdvScriptDataDecoder();

    /// <summary>The script's lines; a container gives its script section, plain text all its lines.</summary>
    /// <exception cref="NullReferenceException">There is no asset loader.</exception>
    /// <exception cref="FormatException">The container is corrupt.</exception>
    public virtual string[] Load(string path)
    {
        if (LoadBytes(path) is not { } bytes)
        {
            return [];
        }

        Decoder.DecodeResources(bytes);
        Decoder.Decode(bytes);
        return Decoder.IsEnable ? Decoder.GetData() : SplitText(bytes);
    }

    /// <summary>The lines of the script's resource list; for plain text all its lines.</summary>
    /// <exception cref="FormatException">The container is corrupt.</exception>
    public virtual string[] LoadResourceInfo(string path)
    {
        if (LoadBytes(path) is not { } bytes)
        {
            return [];
        }

        return ReadResourceInfo(bytes);
    }

    /// <summary>The UTF-8 text split at line feeds, empty lines dropped.</summary>
    protected static string[] SplitText(byte[] bytes) => AdvScriptLines.Split(bytes);

    /// <summary>The resource lines of a container, none when it has no resource section, or all lines of plain text.</summary>
    protected string[] ReadResourceInfo(byte[] bytes)
    {
        var header = new AdvScriptDataReadHeader(bytes);
        if (!header.IsEnable)
        {
            return SplitText(bytes);
        }

        if (!header.HasResource)
        {
            return [];
        }

        Decoder.DecodeResources(bytes);
        return Decoder.GetData();
    }

    private byte[]? LoadBytes(string path)
    {
        if (Loader is not { } loader)
        {
#pragma warning disable CA2201 // The loaders' callers expect this error when no asset loader was given.
            throw new NullReferenceException("Loader is not exist!");
#pragma warning restore CA2201
        }

        return AdvScriptPath.IsSafe(path) ? loader.Load<TextAsset>(path)?.Bytes : null;
    }
}
