/*
 * Draws a masked white mark through the software rasterizer and reads single pixels to see where
 * the mask lets it through. The constructor builds the scene and gives the material its default
 * values, each test changes the material, and Draw then renders the frame whose bytes Offset
 * locates.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common.Card;
using CardView = Tolvane.View.Common.Card.Card;

namespace Game.Tests.Cards.View;

/// <summary>A white 100 x 100 mark on a black 100 x 100 screen, masked by a mask clear on its left half and opaque on its right.</summary>
public sealed class CardAlphaMaskShaderTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 100, ScreenHeight = 100, TargetFrameRate = 10 });
    private readonly RawImage _mark;
    /// <summary>
    /// Field initialisers run before the constructor body, so the material already carries the
    /// shader's name when Register runs; registration still precedes the first frame.
    /// </summary>
    private readonly Material _material = new("CardAlphaMask", CardAlphaMaskShader.Name);
    private readonly Texture2D _mask = HalfMask();

    public CardAlphaMaskShaderTests()
    {
        CardAlphaMaskShader.Register();
        RenderSettings.ClearColor = Color.Black;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = new SceneObject("Mark", canvas);
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        _mark = holder.AddComponent<RawImage>();
        foreach (var (name, value) in CardAlphaMaskShader.DefaultFloats)
        {
            _material.SetFloat(name, value);
        }

        _mark.Material = _material;
        _host.StepFrame();
    }

    public void Dispose()
    {
        _host.Dispose();
        _mask.Dispose();
    }

    /// <summary>The horizontal mask scale, and whether the mark shows at x 30 and at x 80.</summary>
    public static TheoryData<float, bool, bool> Scales => new()
    {
        { 1f, false, true },
        { 0.5f, false, false },
        { 0.7f, false, true },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void TheMarkShowsWhereTheScaledMaskIsOpaque(float scaleX, bool leftShown, bool rightShown)
    {
        _material.SetTexture(CardView.MaterialNameMaskTexture, _mask);
        _material.SetFloat(CardView.MaterialNameMaskScaleX, scaleX);

        var pixels = Draw();

        Assert.Equal((leftShown, rightShown), (pixels[Offset(30, 50)] == 255, pixels[Offset(80, 50)] == 255));
    }

    [Fact]
    public void WithoutAMaskTheMarkShowsWhole()
    {
        var pixels = Draw();

        Assert.Equal((255, 255), (pixels[Offset(30, 50)], pixels[Offset(80, 50)]));
    }

    /// <summary>
    /// Four bytes per pixel, row by row: (30, 50) starts at (5000 + 30) * 4 = 20120. The first byte
    /// is 255 on the white mark and 0 on the black screen.
    /// </summary>
    private static int Offset(int x, int y) => ((y * 100) + x) * 4;

    /// <summary>
    /// One row of 100 pixels: the first 200 bytes stay 0, which is clear, and the last 200 become
    /// 255, which is opaque.
    /// </summary>
    private static Texture2D HalfMask()
    {
        var pixels = new byte[100 * 4];
        pixels.AsSpan(50 * 4).Fill(255);
        return new Texture2D(100, 1, pixels);
    }

    /// <summary>
    /// The frame must be stepped first, so that the draw list reflects the material values just
    /// set; the step of 0 lets no time pass.
    /// </summary>
    private byte[] Draw()
    {
        _host.StepFrame(0);
        return SoftwareRasterizer.Render(RenderSettings.LastDrawList, 100, 100);
    }
}
