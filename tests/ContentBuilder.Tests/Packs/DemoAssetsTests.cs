using ContentBuilder.Packs;
using Engine.Rendering;
using Engine.Bundles;

namespace ContentBuilder.Tests.Packs;

/// <summary>The demo source files open the way the client's loader reads their paths.</summary>
public sealed class DemoAssetsTests : IDisposable
{
    private readonly string _source = Directory.CreateTempSubdirectory("demo-assets-").FullName;

    public void Dispose() => Directory.Delete(_source, true);

    [Theory]
    [InlineData(DemoAssets.DefaultStagePath)]
    [InlineData(DemoAssets.TutorialStagePath)]
    [InlineData(DemoAssets.NightStagePath)]
    [InlineData("live/bg_period_idol_2")]
    [InlineData("live/bg_period_idol_2_night")]
    public void AStageBackgroundIsABundleOfOneSpriteNamedByItsPath(string path)
    {
        DemoAssets.WriteStageBackgrounds(_source);

        // Outside "Textures/" the loader opens a pack entry as a bundle and hands out its first sprite.
        Assert.False(File.Exists(Path.Combine(_source, path + ".png")));
        var bundle = AssetBundle.Open(File.ReadAllBytes(Path.Combine(_source, path + ".bundle")));
        var sprite = Assert.Single(bundle.LoadAllAssets<Sprite>());
        bundle.Unload(true);

        Assert.Equal(path, sprite.Name);
        Assert.Equal((256f, 144f), (sprite.Rect.Width, sprite.Rect.Height));
    }
}
