/*
 * Checks a mask-driven fade image in two ways: by the values it hands to its material, and by the
 * pixels a software rasterizer draws from the last draw list. The constructor builds one canvas
 * with one image on a headless host running at 10 frames a second, and the tests step frames by
 * hand, so how far a fade has come follows from the number of steps. Draw and Offset work as a
 * pair: the first renders the scene to bytes, the second finds a pixel in them.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>A white 100 x 100 fade image on a 100 x 100 screen, its mask black on the left half and white on the right.</summary>
public sealed class FadeImageTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 100, ScreenHeight = 100, TargetFrameRate = 10 });
    private readonly FadeImage _image;
    private readonly Texture2D _mask = HalfMask();

    public FadeImageTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        // A hidden pixel has to read as 0 against the white image, so the background is black.
        RenderSettings.ClearColor = Color.Black;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = new SceneObject("Fade", canvas);
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        _image = holder.AddComponent<FadeImage>();
        _image.Material = MaskFadeShader.CreateMaterial();
        _image.MaskTexture = _mask;
        _host.StepFrame();
    }

    public void Dispose()
    {
        _host.Dispose();
        _mask.Dispose();
    }

    [Fact]
    public void TheValuesGoIntoAMaterialThatHasTheProperties()
    {
        _image.Range = 0.25f;

        Assert.Equal(0.25f, _image.Material.GetFloat(MaskFadeShader.RangeProperty));
        Assert.Same(_mask, _image.Material.GetTexture(MaskFadeShader.MaskTextureProperty));
    }

    [Fact]
    public void AMaterialWithoutThePropertiesIsLeftAlone()
    {
        var plain = new Material("Plain");
        _image.Material = plain;

        _image.Range = 0.5f;
        _image.MaskTexture = _mask;

        Assert.Equal(0.5f, _image.Range);
        Assert.False(plain.HasProperty(MaskFadeShader.RangeProperty));
        Assert.False(plain.HasProperty(MaskFadeShader.MaskTextureProperty));
    }

    [Fact]
    public void AMaterialOfTheFadeShaderTakesBothValuesBeforeEitherWasSet()
    {
        // Made from the shader name alone, so neither property has been given a value when the
        // image writes to it.
        var fresh = new Material("FromBundle", MaskFadeShader.Name);
        _image.Material = fresh;

        _image.MaskTexture = _mask;
        _image.Range = 0.75f;

        Assert.Same(_mask, fresh.GetTexture(MaskFadeShader.MaskTextureProperty));
        Assert.Equal(0.75f, fresh.GetFloat(MaskFadeShader.RangeProperty));
    }

    [Fact]
    public void AFadeInRevealsTheWhiteMaskPartFirstAndCallsBackAtTheEnd()
    {
        var completed = 0;
        // At 10 frames a second a fade of 1 second takes ten steps from 1 down to 0, so five steps
        // leave the range at 0.5.
        _image.Fade(isIn: true, 1f, () => completed++);
        _host.StepFrames(5);

        // Halfway, the range is 0.5: the white half shows, the black half not yet.
        Assert.Equal(0.5f, _image.Range, 2);
        var half = Draw();
        Assert.Equal(255, half[Offset(80, 50)]);
        Assert.Equal(0, half[Offset(20, 50)]);
        Assert.Equal(0, completed);

        // Makes eleven steps in all, one more than the fade needs, so the count of 1 also shows
        // that the callback does not repeat.
        _host.StepFrames(6);

        Assert.Equal(0f, _image.Range);
        Assert.Equal(1, completed);
        Assert.Equal(255, Draw()[Offset(20, 50)]);
    }

    [Fact]
    public void AFadeOutHidesTheImageAndANewFadeReplacesTheRunningOne()
    {
        var first = 0;
        _image.Fade(isIn: true, 1f, () => first++);
        _host.StepFrames(2);

        // Half a second is five steps; the sixth is a margin.
        _image.Fade(isIn: false, 0.5f, null);
        _host.StepFrames(6);

        Assert.Equal(1f, _image.Range);
        Assert.Equal(0, first);
        Assert.Equal(0, Draw()[Offset(80, 50)]);
    }

    /// <summary>
    /// The ends are exact: range 0 shows even a black mask and range 1 hides even a white one.
    /// Where mask and range are both 0.5 the image is half shown.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(0.6f, 0.5f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    public void AMaskValueShowsOnceTheRangeFallsBelowIt(float mask, float range, float shown) =>
        Assert.Equal(shown, MaskFadeShader.Shown(mask, range), 3);

    /// <summary>
    /// Four bytes a pixel and 100 pixels a row: (80, 50) gives (5000 + 80) * 4 = 20320, the first
    /// channel of that pixel.
    /// </summary>
    private static int Offset(int x, int y) => ((y * 100) + x) * 4;

    private static Texture2D HalfMask()
    {
        var pixels = new byte[100 * 4];
        // Fills from byte 200 on, which makes pixels 50 to 99 white and opaque. The left half
        // stays zero, so the loop below has to set its alpha to make it opaque black.
        pixels.AsSpan(50 * 4).Fill(255);
        for (var x = 0; x < 50; x++)
        {
            pixels[(x * 4) + 3] = 255;
        }

        return new Texture2D(100, 1, pixels);
    }

    private byte[] Draw()
    {
        // The draw list is that of the last frame, so a frame has to run before rendering; the
        // step of 0 keeps the fade where it is.
        _host.StepFrame(0);
        return SoftwareRasterizer.Render(RenderSettings.LastDrawList, 100, 100);
    }
}
