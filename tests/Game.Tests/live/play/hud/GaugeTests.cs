/*
 * Checks gauge components by the pixels they put on a small headless screen. xUnit builds a new
 * instance for each test case, so the constructor sets up a new host and camera and Dispose ends
 * them. A drawing test builds a gauge, sets its value, steps one frame to produce a draw list, and
 * counts the bright columns in a software render of that list. One theory skips the scene and
 * calls the shader's texture mapping directly.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play.Hud;

/// <summary>
/// Gauges drawn without a window through their programs' stand-ins: a white bar filling a 100 x 20 screen over black,
/// under an orthographic camera of size 1 (10 by 2 units).
/// </summary>
public sealed class GaugeTests : IDisposable
{
    private const int Width = 100;
    private const int Height = 20;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = Width, ScreenHeight = Height });

    public GaugeTests()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, 1f, Color.Black);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One unit is 10 pixels and the bar spans the screen, so columns follow the value: 0.25 lights
    /// 25, while 1.5 and -0.2 are clamped to 100 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50)]
    [InlineData(1.5f, 100)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.25f, 25)]
    public void ASpriteGaugeDrawsItsBarUpToItsClampedValue(float value, int litColumns)
    {
        var gauge = SpriteGauge(border: 0);

        gauge.Value = value;
        _host.StepFrame();

        Assert.Equal(litColumns, LitColumns());
    }

    /// <summary>
    /// A 10-pixel border on a 100-pixel sprite gives ends of 0.1, and the X scale of 2 arrives as
    /// _Scaling. At value 1 no column is lit, because black has replaced the white texture.
    /// </summary>
    [Fact]
    public void ASpriteGaugeStretchedAlongXKeepsItsEndsAndDrawsItsNewTexture()
    {
        var gauge = SpriteGauge(border: 10);
        gauge.SetScale(new Vector3(2f, 1f, 1f));
        var material = gauge.SpriteRenderer!.SharedMaterial!;

        gauge.SetTexture(DefaultTextures.Black);
        gauge.Value = 1f;
        _host.StepFrame();

        Assert.Equal((2f, 0.1f, 0.1f), (material.GetFloat("_Scaling"), material.GetFloat("_LeftWidth"), material.GetFloat("_RightWidth")));
        Assert.Equal(0, LitColumns());
    }

    /// <summary>
    /// At scaling 2 an end that is 0.1 of the texture covers only 0.05 of the bar. So 0.025 along
    /// reads U 0.05, and 0.95 along, where the right end starts, reads 0.9.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.025f, 0.05f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.9f)]
    [InlineData(1f, 1f)]
    public void ABarTwiceAsWideAsTallGivesEachTenthWideEndAHalfOfItsShareOfTheBar(float along, float textureU) =>
        Assert.Equal(textureU, GaugeShaders.SpriteGaugeTextureU(along, 0.1f, 0.1f, 2f), 4);

    /// <summary>
    /// The mask's border is 2 of its 10 pixels, so the left end takes 20 columns. At 0.5 those 20
    /// plus half of the other 80 give 60; at 0 even the end is hidden.
    /// </summary>
    [Theory]
    [InlineData(1f, 100)]
    [InlineData(0.5f, 60)]
    [InlineData(0f, 0)]
    public void AQuadGaugeShowsItsLeftEndAsSoonAsItFillsAndCutsTheRestByItsValue(float value, int litColumns)
    {
        var holder = new SceneObject("Quad");
        holder.SetActive(false);
        holder.Transform.LocalScale = new Vector3(10f, 2f, 1f);
        holder.AddComponent<MeshFilter>();
        holder.AddComponent<MeshRenderer>();
        var gauge = holder.AddComponent<QuadGauge>();
        gauge.MaskSprite = Sprite.Create(Texture2D.Solid(10, 2, Color32.White), new Vector4(2f, 0f, 2f, 0f));
        gauge.GaugeMaterial = new Material("QuadGauge", GaugeShaders.QuadGaugeName);
        holder.SetActive(true);
        gauge.SetTexture(DefaultTextures.White);

        gauge.Value = value;
        _host.StepFrame();

        Assert.Equal(litColumns, LitColumns());
    }

    [Fact]
    public void AGaugeWithoutItsMaterialKeepsItsRendererAsItWasAndTheFrameGoesOn()
    {
        var holder = new SceneObject("Gauge");
        holder.SetActive(false);
        var gauge = holder.AddComponent<SpriteGauge>();
        gauge.SpriteRenderer = holder.AddComponent<SpriteRenderer>();

        holder.SetActive(true);
        gauge.Value = 1f;
        _host.StepFrame();

        Assert.Null(gauge.SpriteRenderer.SharedMaterial);
    }

    private SpriteGauge SpriteGauge(int border)
    {
        // The holder stays inactive until the renderer, sprite and material are assigned, so the
        // gauge is first activated fully wired.
        var holder = new SceneObject("Gauge");
        holder.SetActive(false);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(Texture2D.Solid(Width, Height, Color32.White), new Rect(0, 0, Width, Height), new Vector2(0.5f, 0.5f), pixelsPerUnit: 10f, border: new Vector4(border, 0, border, 0));
        var gauge = holder.AddComponent<SpriteGauge>();
        (gauge.SpriteRenderer, gauge.GaugeMaterial) = (renderer, new Material("SpriteGauge", GaugeShaders.SpriteGaugeName));
        holder.SetActive(true);
        return gauge;
    }

    private static int LitColumns()
    {
        var pixels = SoftwareRasterizer.Render(RenderSettings.LastDrawList, Width, Height);
        // Byte offset of the middle row at four bytes a pixel: 10 * 100 * 4 = 4000. Only the first
        // channel is tested, which is enough to tell white from black.
        var row = Height / 2 * Width * 4;
        return Enumerable.Range(0, Width).Count(x => pixels[row + (x * 4)] > 128);
    }
}
