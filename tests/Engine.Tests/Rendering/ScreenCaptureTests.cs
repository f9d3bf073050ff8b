/*
 * Compares screenshots of a headless 200 by 100 UI scene with expected colours. Tests add
 * graphics, step the host so that a frame is drawn, then capture it and look up pixels through
 * Pixel. SampleScenes supplies some of the scenes together with probes, each a position and the
 * colour expected there. One test sets its own capture provider instead, to show that a loop on
 * another thread does not see it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class ScreenCaptureTests : IDisposable
{
    private readonly UiScene _ui = new(200, 100);

    [Fact]
    public void SlicedMaskedAndTextGraphicsShowWhereExpected()
    {
        var probes = SampleScenes.SlicedMaskedAndText(_ui.CanvasObject);

        _ui.Host.StepFrame();
        var capture = ScreenCapture.CaptureScreenshotAsTexture();

        foreach (var probe in probes)
        {
            Assert.Equal(probe.Expected, Pixel(capture, probe.X, probe.Y));
        }

        var (x, y, width, height) = SampleScenes.TextArea;
        // Glyph edges depend on rasterising, so any one pixel in the area with red and green above
        // 200 is taken as proof of text.
        Assert.Contains(Enumerable.Range(x, width).SelectMany(px => Enumerable.Range(y, height).Select(py => Pixel(capture, px, py))), p => p.R > 200 && p.G > 200);
    }

    [Fact]
    public void AHostsCaptureServesOnlyTheLoopThatSetIt()
    {
        using var shot = Texture2D.Solid(1, 1, new Color32(1, 2, 3));
        // The provider's image is 1 wide and the other loop's screen 4, so the width tells which
        // of them answered.
        ScreenCapture.SetProvider(() => shot);

        var besideWidth = OtherThread.Run(() =>
        {
            using var other = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 4, ScreenHeight = 2 });
            other.StepFrame();
            using var drawn = ScreenCapture.CaptureScreenshotAsTexture();
            return drawn.Width;
        });

        Assert.Equal(4, besideWidth);
        Assert.Same(shot, ScreenCapture.CaptureScreenshotAsTexture());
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

        // Additive: red is 100 + 100 = 200, while green and blue add 0 to the base's 100.
        Assert.Equal(new Color32(200, 100, 100), Pixel(capture, 10, 10));
        // Multiply scales the base by each channel over 255: 100 * 0 = 0, 100 * 1 = 100, and 100 *
        // 128 / 255 is about 50.
        Assert.Equal(new Color32(0, 100, 50), Pixel(capture, 40, 40));
    }

    [Fact]
    public void RenderTextureDrawnByACameraShowsThroughARawImage()
    {
        using var target = new RenderTexture(20, 20, "Preview");
        var probes = SampleScenes.RenderTexturePreview(_ui.CanvasObject, target);

        _ui.Host.StepFrame();
        var capture = ScreenCapture.CaptureScreenshotAsTexture();

        // The raw image holds just the texture, so the way back from it to its render target is
        // checked as well.
        Assert.True(RenderTexture.TryGetTarget(target.Texture, out var found));
        Assert.Same(target, found);
        foreach (var probe in probes)
        {
            Assert.Equal(probe.Expected, Pixel(capture, probe.X, probe.Y));
        }
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Flips the row, so y 0 reads the last row stored, at four bytes a pixel. In a 200 by 100
    /// capture, (10, 10) is row 89 and offset (89 * 200 + 10) * 4 = 71240.
    /// </summary>
    private static Color32 Pixel(Texture2D texture, int x, int y)
    {
        var offset = ((((texture.Height - 1 - y) * texture.Width) + x) * 4);
        var p = texture.Pixels;
        return new Color32(p[offset], p[offset + 1], p[offset + 2], p[offset + 3]);
    }
}
