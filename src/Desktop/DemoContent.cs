using ContentBuilder;
using ContentBuilder.Master;
using ContentBuilder.Packs;

namespace Desktop;

/// <summary>The demo packs and master data that the bundled server publishes, built on first use and whenever they changed.</summary>
internal static class DemoContent
{
    /// <summary>The folder of the published content, inside the bundled server's directory.</summary>
    public const string DirectoryName = "content";

    /// <summary>Builds the packs and the master data unless their current versions are published already; drops the master versions they supersede.</summary>
    /// <param name="contentDirectory">The bundled server's content folder.</param>
    /// <param name="cipherKey">The bundled server's database key.</param>
    /// <param name="tracker">Hears how far a build is and may stop it; what is published already reports nothing.</param>
    /// <exception cref="OperationCanceledException">The tracker stopped the build; what was published before stays.</exception>
    public static void EnsureBuilt(string contentDirectory, string cipherKey, BuildTracker? tracker = null)
    {
        // The packs take about three quarters of a first build, the master data the rest.
        tracker ??= BuildTracker.None;
        var content = MasterContent.Sample().WithAssets(DemoPacks.Publish(contentDirectory, tracker.Part(0, 0.7)));
        var version = MasterDataBuilder.VersionOf(content);
        var published = Path.Combine(contentDirectory, "static");
        if (!File.Exists(Path.Combine(published, version, MasterDataBuilder.MetaDataFileName)))
        {
            MasterDataBuilder.Build(contentDirectory, cipherKey, content, tracker.Part(0.7, 1));
        }

        var packs = Path.GetFullPath(Path.Combine(contentDirectory, DemoPacks.ServedFolder));
        foreach (var superseded in Directory.EnumerateDirectories(published).Where(path => Path.GetFileName(path) != version && Path.GetFullPath(path) != packs))
        {
            Directory.Delete(superseded, recursive: true);
        }
    }
}
