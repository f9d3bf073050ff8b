/*
 * Checks how the bundle of built-in templates is written to disk and how template families are
 * loaded from it. Two tests run Install on a temporary directory and compare the file with what
 * BuiltInBundle.Build gives; the others register or build SampleFamily, a root with one child.
 * Each test case gets its own directory, which Dispose deletes.
 */
using ContentBuilder.BuiltIn;
using Engine.Bundles;
using Tolvane.Loader;

namespace Game.Tests.Desktop;

/// <summary>The program's bundle of built-in templates: written when missing or stale, served to built-in loads.</summary>
public sealed class BuiltInContentTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("builtin-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 1, 2, 3 })]
    public void AMissingOrStaleBundleFileIsRewrittenWithEveryFamily(byte[]? existing)
    {
        // In the null case the data folder is missing too, so Install has to create it as well as
        // the file.
        var path = Path.Combine(_directory, "data", BuiltInBundle.FileName);
        if (existing is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, existing);
        }

        // The global prefix is needed because Desktop alone would mean this test's own namespace.
        global::Desktop.BuiltInContent.Install(Path.GetDirectoryName(path)!).Unload(false);

        // Relies on Build giving the same bytes on every call.
        Assert.Equal(BuiltInBundle.Build(), File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".partial"));
    }

    [Fact]
    public void ACurrentBundleFileIsLeftAsItIs()
    {
        var path = Path.Combine(_directory, BuiltInBundle.FileName);
        File.WriteAllBytes(path, BuiltInBundle.Build());
        // A time well in the past, so any rewrite would show as a changed write time even if the
        // bytes stayed equal.
        var written = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, written);

        global::Desktop.BuiltInContent.Install(_directory).Unload(false);

        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void RegisteredFamiliesLoadUnderTheirPathsWithRootsNamedAfterTheLastSegment()
    {
        BuiltInTemplates.Register(new SampleFamily());

        var template = AssetLoader.Load<SceneObjectTemplate>(SampleFamily.Path);

        Assert.Equal("Sample", template.Name);
        Assert.Equal(["Sample", "Child"], template.Objects.Select(o => o.Name));
        // A path that no family registered throws instead of giving null.
        Assert.Throws<InvalidOperationException>(() => AssetLoader.Load<SceneObjectTemplate>("Default/Prefabs/Tests/Missing"));
    }

    [Fact]
    public void FamiliesOfOneAssetNameCannotShareTheBundle()
    {
        // Two instances of one family add the same path, and the error must name that path.
        var error = Assert.Throws<ArgumentException>(() => BuiltInBundle.Build([new SampleFamily(), new SampleFamily()]));

        Assert.Contains(SampleFamily.Path, error.Message, StringComparison.Ordinal);
    }

    private sealed class SampleFamily : IBuiltInFamily
    {
        public const string Path = "Default/Prefabs/Tests/BuiltIn/Sample";

        public void AddTo(AssetBundleWriter writer) => writer.AddTemplate(Path, root => root.AddChild("Child"));
    }
}
