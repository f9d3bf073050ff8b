using ContentBuilder.Master;
using ContentBuilder.Packs;
using Game.Tests.State;
using Tests.Shared;

namespace Game.Tests.Desktop;

/// <summary>The content the program publishes at a start, built once for the whole test run: the demo packs and the sample master with their assets.</summary>
internal static class PublishedDemoContent
{
    /// <summary>The content folder, for a server to publish and the client to open; read only.</summary>
    public static string Folder => RunContent.Folder("demo-content", Publish);

    /// <summary>The folder of the published master, beside the packs' folder.</summary>
    public static string MasterFolder => Directory.GetDirectories(Path.Combine(Folder, "static")).Single(folder => Path.GetFileName(folder) != "pack");

    /// <summary>Copies the content into a folder of the test's own, which it may change.</summary>
    public static void CopyInto(string contentDirectory) => RunContent.CopyInto(Folder, contentDirectory);

    private static void Publish(string content)
    {
        PublishedDemoPacks.CopyInto(content);
        MasterDataBuilder.Build(content, TestMasterDatabase.CipherKey, MasterContent.Sample().WithAssets(DemoPacks.Publish(content)));
    }
}
