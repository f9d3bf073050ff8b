using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Tests.Rendering;

[Collection(ResourcesCollection.Name)]
public sealed class ResourcesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("engine-resources-").FullName;

    public ResourcesTests() => Resources.Reset();

    [Fact]
    public void ImagesUnderAFolderLoadByPathAsTexturesOrSprites()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "ui"));
        File.WriteAllBytes(Path.Combine(_folder, "ui", "frame.png"), ImageDecoderTests.Encode(SKEncodedImageFormat.Png, 100));
        Resources.AddFolder(_folder);

        var texture = Resources.Load<Texture2D>("ui/frame");
        var sprite = Resources.Load<Sprite>("ui/frame");

        Assert.NotNull(texture);
        Assert.Same(texture, Resources.Load<Texture2D>("ui/frame"));
        Assert.Equal(new Rect(0, 0, 2, 2), sprite!.Rect);
        Assert.Null(Resources.Load<Texture2D>("ui/missing"));
    }

    [Fact]
    public void RegisteredFactoriesRunOnceOnFirstLoad()
    {
        var made = 0;
        Resources.Register("materials/glow", () =>
        {
            made++;
            return new Material("Glow") { Blend = BlendMode.Additive };
        });

        var first = Resources.Load<Material>("materials/glow");
        var second = Resources.Load<Material>("/materials/glow");

        Assert.Same(first, second);
        Assert.Equal(1, made);
        Assert.Null(Resources.Load<Texture2D>("materials/glow"));
    }

    [Fact]
    public void AddedBundlesServeTheirAssetsByNameUntilUnloaded()
    {
        var template = new SceneObjectTemplate("Panel");
        var first = AssetBundle.Open(new AssetBundleWriter().AddTemplate("Default/Prefabs/Panel", template).AddText("notes", "one").ToArray());
        var second = AssetBundle.Open(new AssetBundleWriter().AddText("notes", "two").AddText("later", "three").ToArray());
        Resources.AddBundle(first);
        Resources.AddBundle(second);

        var loaded = Resources.Load<SceneObjectTemplate>("/Default/Prefabs/Panel");
        second.Unload(false);

        Assert.Equal("Panel", loaded!.Name);
        Assert.Equal("one", Resources.Load<TextAsset>("notes")!.Text);
        Assert.Null(Resources.Load<TextAsset>("later"));
        Assert.Null(Resources.Load<TextAsset>("Default/Prefabs/Panel"));
        first.Unload(false);
    }

    public void Dispose()
    {
        Resources.Reset();
        Directory.Delete(_folder, recursive: true);
    }
}
