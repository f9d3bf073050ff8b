using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;
using SkiaSharp;

namespace Benchmarks.Assets;

/// <summary>Opening a bundle and instantiating its template of 500 UI objects, each with a sprite and a reference.</summary>
[MemoryDiagnoser]
public class TemplateInstantiateBenchmarks
{
    private const int Objects = 500;

    private HeadlessHost _host = null!;
    private byte[] _bundleBytes = null!;
    private SceneObject _parent = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _parent = new SceneObject("Canvas");
        _parent.AddComponent<RectTransform>();
        _bundleBytes = new AssetBundleWriter()
            .AddTexture("atlas", Png())
            .AddSprite("icon", "atlas", new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f))
            .AddTemplate(Template())
            .ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AssetBundle.UnloadAll();
        _host.Dispose();
    }

    [Benchmark]
    public void LoadAndInstantiate()
    {
        var bundle = AssetBundle.Open(_bundleBytes);
        var template = bundle.LoadAsset<SceneObjectTemplate>("Screen")!;
        bundle.Unload(false);
        template.Instantiate(_parent.Transform).DestroyImmediate();
    }

    private static SceneObjectTemplate Template()
    {
        var template = new SceneObjectTemplate("Screen");
        template.Root.UseTransform(typeof(RectTransform));
        var row = template.Root;
        for (var i = 1; i < Objects; i++)
        {
            var item = (i % 10 == 1 ? template.Root : row).AddChild("Item" + i);
            item.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(40, 40)));
            item.AddComponent<Image>()
                .Set(nameof(Image.Sprite), TemplateValue.Asset("icon"))
                .Set(nameof(Image.Color), TemplateValue.Of(new Color(1, 0.5f, 0.25f, 1)));
            row = i % 10 == 1 ? item : row;
        }

        return template;
    }

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.White);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
