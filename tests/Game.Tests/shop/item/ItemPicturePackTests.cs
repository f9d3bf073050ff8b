using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine.Rendering;
using Game.Tests.Core;
using Game.Tests.Core.Loader;
using Game.Tests.Live.Play;
using Tolvane.Loader;

namespace Game.Tests.Shop.Item;

/// <summary>The demo's item pictures, packed and installed as a download leaves them, loaded as the item icon loads them.</summary>
public sealed class ItemPicturePackTests : CoreHostTest
{
    private const int FrameBudget = 600;

    public ItemPicturePackTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        _ = PathResolver.BasePath;
    }

    [Fact]
    public void EveryPictureTheItemTablesAndConstantsNameLoadsAsATexture()
    {
        InstalledPictures.Install(DemoAssets.WriteItemPictures);
        var paths = ItemPictures.Paths(MasterContent.Sample()).ToList();
        var loaded = new Dictionary<string, Texture2D?>();

        foreach (var path in paths)
        {
            AssetLoader.LoadAsync<Texture2D>(path, texture => loaded[path] = texture);
        }

        Host.RunLoadsUntil(() => loaded.Count == paths.Count, FrameBudget, "every picture's load");

        Assert.Contains(paths, path => path.StartsWith("Textures/", StringComparison.Ordinal));
        Assert.Contains(paths, path => !path.StartsWith("Textures/", StringComparison.Ordinal));
        Assert.DoesNotContain(paths, path => loaded.GetValueOrDefault(path) is not { Width: 64, Height: 64 });
    }
}
