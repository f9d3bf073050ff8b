using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Text;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

[Collection(FontCollection.Name)]
public sealed class ScreenCaptureTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Black = new(0, 0, 0);

    private readonly UiScene _ui = new(200, 100);

    [Fact]
    public void SlicedMaskedAndTextGraphicsShowWhereExpected()
    {
        var sliced = _ui.Add<Image>("Sliced", new Vector2(10, 10), new Vector2(80, 60));
        sliced.Sprite = Sprite.Create(BorderedTexture(), new Vector4(3, 3, 3, 3));
        sliced.Type = ImageType.Sliced;

        var maskObject = UiScene.Child(_ui.CanvasObject, "Mask", new Vector2(100, 10), new Vector2(40, 40));
        maskObject.AddComponent<Image>();
        maskObject.AddComponent<Mask>().ShowMaskGraphic = false;
        _ui.Add<RawImage>("Masked", new Vector2(-10, -10), new Vector2(100, 100), maskObject).Texture = Texture2D.Solid(1, 1, Blue);

        var label = _ui.Add<Label>("Text", new Vector2(150, 40), new Vector2(50, 60));
        label.FontSize = 30;
        label.Text = "H";

        _ui.Host.StepFrame();
        var capture = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal(Red, Pixel(capture, 11, 11));
        Assert.Equal(Red, Pixel(capture, 88, 68));
        Assert.Equal(Green, Pixel(capture, 50, 40));
        Assert.Equal(Black, Pixel(capture, 5, 5));
        Assert.Equal(Blue, Pixel(capture, 120, 30));
        Assert.Equal(Black, Pixel(capture, 95, 30));
        Assert.Equal(Black, Pixel(capture, 145, 30));
        Assert.Contains(Enumerable.Range(150, 50).SelectMany(x => Enumerable.Range(40, 60).Select(y => Pixel(capture, x, y))), p => p.R > 200 && p.G > 200);
    }

    [Fact]
    public void AdditiveAndMultiplyBlendWithWhatIsBelow()
    {
        _ui.Add<RawImage>("Base", Vector2.Zero, new Vector2(50, 50)).Texture = Texture2D.Solid(1, 1, new Color32(100, 100, 100));
        var add = _ui.Add<RawImage>("Add", Vector2.Zero, new Vector2(20, 20));
        add.Texture = Texture2D.Solid(1, 1, new Color32(100, 0, 0));
        add.Material = new Material("Add") { Blend = BlendMode.Additive };
        var multiply = _ui.Add<RawImage>("Multiply", new Vector2(30, 30), new Vector2(20, 20));
        multiply.Texture = Texture2D.Solid(1, 1, new Color32(0, 255, 128));
        multiply.Material = new Material("Multiply") { Blend = BlendMode.Multiply };

        _ui.Host.StepFrame();
        var capture = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal(new Color32(200, 100, 100), Pixel(capture, 10, 10));
        Assert.Equal(new Color32(0, 100, 50), Pixel(capture, 40, 40));
    }

    [Fact]
    public void RenderTextureDrawnByACameraShowsThroughARawImage()
    {
        using var target = new RenderTexture(20, 20, "Preview");
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.TargetTexture = target;
        var offscreen = new SceneObject("Offscreen").AddComponent<Canvas>();
        offscreen.RenderMode = RenderMode.ScreenSpaceCamera;
        offscreen.WorldCamera = camera;
        _ui.Add<RawImage>("Square", new Vector2(10, 0), new Vector2(10, 20), offscreen.SceneObject).Texture = Texture2D.Solid(1, 1, Blue);
        _ui.Add<RawImage>("Picture", new Vector2(100, 0), new Vector2(40, 40)).Texture = target.Texture;

        _ui.Host.StepFrame();
        var capture = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.True(RenderTexture.TryGetTarget(target.Texture, out var found));
        Assert.Same(target, found);
        Assert.Equal(Blue, Pixel(capture, 130, 20));
        Assert.Equal(Black, Pixel(capture, 110, 20));
    }

    public void Dispose() => _ui.Dispose();

    private static Color32 Pixel(Texture2D texture, int x, int y)
    {
        var offset = ((((texture.Height - 1 - y) * texture.Width) + x) * 4);
        var p = texture.Pixels;
        return new Color32(p[offset], p[offset + 1], p[offset + 2], p[offset + 3]);
    }

    // 9x9: a three-pixel red border round a green centre.
    private static Texture2D BorderedTexture()
    {
        var pixels = new byte[9 * 9 * 4];
        for (var i = 0; i < 81; i++)
        {
            var (x, y) = (i % 9, i / 9);
            var color = x is >= 3 and < 6 && y is >= 3 and < 6 ? Green : Red;
            pixels[(i * 4) + 0] = color.R;
            pixels[(i * 4) + 1] = color.G;
            pixels[(i * 4) + 2] = color.B;
            pixels[(i * 4) + 3] = 255;
        }

        return new Texture2D(9, 9, pixels);
    }
}
