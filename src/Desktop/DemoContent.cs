using ContentBuilder.Master;

namespace Desktop;

/// <summary>The demo master data that the bundled server publishes, built on first use and whenever it changed.</summary>
internal static class DemoContent
{
    /// <summary>The folder of the published content, inside the bundled server's directory.</summary>
    public const string DirectoryName = "content";

    /// <summary>Builds the content unless its current version is published already; drops the versions it supersedes.</summary>
    public static void EnsureBuilt(string contentDirectory, string cipherKey)
    {
        var content = MasterContent.Sample();
        var version = MasterDataBuilder.VersionOf(content);
        var published = Path.Combine(contentDirectory, "static");
        if (!File.Exists(Path.Combine(published, version, MasterDataBuilder.MetaDataFileName)))
        {
            MasterDataBuilder.Build(contentDirectory, cipherKey, content);
        }

        foreach (var superseded in Directory.EnumerateDirectories(published).Where(path => Path.GetFileName(path) != version))
        {
            Directory.Delete(superseded, recursive: true);
        }
    }
}
