/*
 * Runs content through the whole chain from source files to objects in a scene. The test writes a
 * bundle and a loose image under a temporary source folder, has PackBuilder turn them into packs
 * in a second folder, and Install places the result under PathResolver.BasePath and opens its
 * asset database. Only then can AssetLoader find the assets, whose callbacks fill locals while the
 * host steps frames. Install is internal and static, so it works for any PackBuildResult, not just
 * this test's.
 */
using System.Numerics;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using SkiaSharp;
using Tolvane.Loader;
using Wendrel;

namespace Game.Tests.Core.Loader;

/// <summary>Content made by the content builder, installed as a download would, loaded through the asset loader.</summary>
public sealed class BuiltContentTests : CoreHostTest
{
    private readonly string _source = Directory.CreateTempSubdirectory("content-source-").FullName;
    private readonly string _output = Directory.CreateTempSubdirectory("content-output-").FullName;

    public BuiltContentTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        // Read for its effect alone: the path is worked out on this thread before a load can ask
        // for it from another.
        _ = PathResolver.BasePath;
    }

    public override void Dispose()
    {
        Directory.Delete(_source, true);
        Directory.Delete(_output, true);
        base.Dispose();
    }

    [Fact]
    public void BuiltPacksServeImagesAndTemplatesThatInstantiateWithTheirSprites()
    {
        var template = new SceneObjectTemplate("Dialog");
        template.Root.UseTransform(typeof(RectTransform));
        // The template holds only the name "icon"; the assertion after Instantiate shows that the
        // name led to the sprite packed beside it.
        template.Root.AddChild("Icon").AddComponent<Image>().Set(nameof(Image.Sprite), TemplateValue.Asset("icon"));
        Write("UI/Dialog.bundle", new AssetBundleWriter()
            .AddTexture("atlas", Png(4, 4))
            .AddSprite("icon", "atlas", new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f))
            .AddTemplate(template)
            .ToArray());
        Write("Textures/card.png", Png(5, 7));
        var built = PackBuilder.Build(_source, _output);
        Install(built);
        Texture2D? card = null;
        SceneObjectTemplate? dialog = null;

        AssetLoader.LoadAsync<Texture2D>("Textures/card", loaded => card = loaded);
        AssetLoader.LoadAsync<SceneObjectTemplate>("UI/Dialog", loaded => dialog = loaded);
        Host.RunLoadsUntil(() => card is not null && dialog is not null, 20, "the card's and the dialog's loads");

        Assert.True(PackageManager.IsPackageDownloaded("main", false));
        Assert.Equal((5, 7), (card!.Width, card.Height));
        var instance = dialog!.Instantiate();
        // The atlas is 4 pixels wide and the card 5, so a sprite bound to the wrong texture would
        // fail here.
        Assert.Equal(4, instance.FindChild("Icon")!.GetComponent<Image>()!.Sprite!.Texture.Width);
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Green);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_source, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Copies a build's files into the data folder as a download would leave them and opens its asset database.</summary>
    internal static void Install(PackBuildResult built)
    {
        // Relative paths are kept, so a file in a subfolder of the build lands in the same
        // subfolder of the data folder. File.Copy is called without overwrite and throws if a
        // target exists, so a build can't be installed twice over itself.
        foreach (var file in Directory.EnumerateFiles(built.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(PathResolver.BasePath, Path.GetRelativePath(built.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        LocalStorage.SetString(PackageInfo.PackageInfoKey, built.VersionFileName);
        AssetMasterData.Open(PathResolver.ResolveFullPath(PackBuilder.AssetDatabaseName));
    }
}
