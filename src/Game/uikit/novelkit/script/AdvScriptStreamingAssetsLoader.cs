using Engine;

namespace Sulvex.NovelKit;

/// <summary>Reads scripts from the application's folder of shipped files, the path with ".bytes" appended.</summary>
public class AdvScriptStreamingAssetsLoader : AdvScriptLoader
{
    public override string[] Load(string path)
    {
        if (LoadFromStreamingAssets(path) is not { } bytes)
        {
            return [];
        }

        Decoder.DecodeResources(bytes);
        Decoder.Decode(bytes);
        return Decoder.IsEnable ? Decoder.GetData() : ConvertString(bytes);
    }

    public override string[] LoadResourceInfo(string path) =>
        LoadFromStreamingAssets(path) is { } bytes ? ReadResourceInfo(bytes) : [];

    /// <summary>The file's bytes, or none when there is no such file.</summary>
    public virtual byte[]? LoadFromStreamingAssets(string path)
    {
        if (!AdvScriptPath.IsSafe(path))
        {
            return null;
        }

        var file = Application.ShippedFilesPath + "/" + path + ".bytes";
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    /// <summary>The UTF-8 text split at line feeds, empty lines dropped.</summary>
    public virtual string[] ConvertString(byte[] bytes) => SplitText(bytes);
}
