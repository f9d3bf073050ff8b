using ContentBuilder.Master;
using ContentBuilder.Packs;

namespace ContentBuilder.Tests.Packs;

/// <summary>
/// The demo packs published once into a content folder of their own, for the tests of one class: a publish builds
/// the whole demo content, so it waits for the first test that asks, and a class's other tests pay nothing.
/// </summary>
public sealed class PublishedDemoPacks : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("published-demo-packs-").FullName;
    private readonly Lazy<AssetCatalog> _catalog;

    public PublishedDemoPacks() => _catalog = new(() => DemoPacks.Publish(_folder, new BuildTracker(Progress)));

    /// <summary>What the publish into the empty folder reported as it built.</summary>
    public RecordedProgress Progress { get; } = new();

    /// <summary>What the publish into the empty folder returned.</summary>
    public AssetCatalog Catalog => _catalog.Value;

    /// <summary>The content folder, published into; a test that changes it works on a copy (<see cref="CopyTo"/>).</summary>
    public string Content
    {
        get
        {
            _ = Catalog;
            return _folder;
        }
    }

    /// <summary>Copies the published content folder, its served packs and their record, into <paramref name="folder"/>.</summary>
    public void CopyTo(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(Content, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(_folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
