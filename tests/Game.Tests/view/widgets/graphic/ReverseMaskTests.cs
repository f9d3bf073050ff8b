/*
 * Builds one small masked scene for each test and checks what the mask does to it, both in the
 * drawn pixels and in the materials that the graphics hold. The constructor leaves the mask object
 * inactive, so each test chooses when the mask starts working and whether it has a reverse
 * material by then. Activating the object or toggling the component then drives the swap, and
 * Materials reads the outcome in a fixed order. The headless host lives as long as the test and is
 * disposed after it.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using static Game.Tests.View.Widgets.Graphic.SmallScreen;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>A 40 x 40 reverse mask in the middle of a 100 x 100 screen over a white child that covers the screen, a custom-material child and a grandchild.</summary>
public sealed class ReverseMaskTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 100, ScreenHeight = 100 });
    private readonly Material _inverted = new("Reverse", ShaderPrograms.DefaultName);
    private readonly Material _custom = new("Custom", ShaderPrograms.DefaultName);
    private readonly Image _maskImage;
    private readonly ReverseMask _mask;
    private readonly RawImage _cover;
    private readonly RawImage _own;
    private readonly RawImage _grandchild;

    public ReverseMaskTests()
    {
        // With NotEqual a graphic passes the stencil test only where the mask has not written its
        // value, which turns the mask inside out.
        _inverted.SetFloat(Material.StencilComparisonProperty, (float)CompareFunction.NotEqual);
        RenderSettings.ClearColor = Color.Black;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var maskObject = Place(canvas, "Mask", new Vector2(30, 30), new Vector2(40, 40));
        _maskImage = maskObject.AddComponent<Image>();
        _maskImage.Color = Color.Black;
        // Deactivated before the mask component is added, so that the component is not enabled
        // until a test activates the object.
        maskObject.SetActive(false);
        _mask = maskObject.AddComponent<ReverseMask>();
        // The offset of -30 cancels the mask's own position, so the cover spans 0 to 100 on both
        // axes.
        _cover = Place(maskObject, "Cover", new Vector2(-30, -30), new Vector2(100, 100)).AddComponent<RawImage>();
        _cover.Texture = DefaultTextures.White;
        _own = Place(maskObject, "Own", Vector2.Zero, new Vector2(5, 5)).AddComponent<RawImage>();
        _own.Material = _custom;
        _grandchild = Place(_own.SceneObject, "Grandchild", Vector2.Zero, new Vector2(5, 5)).AddComponent<RawImage>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheChildrenShowOnlyOutsideTheMaskShape()
    {
        _mask.SetReverseMaterial(_inverted);
        _mask.SceneObject.SetActive(true);
        _host.StepFrame();

        var pixels = SoftwareRasterizer.Render(RenderSettings.LastDrawList, 100, 100);
        Assert.Equal(Color32.White, PixelAt(pixels, 10, 10));
        Assert.Equal(Color32.White, PixelAt(pixels, 90, 50));
        // The mask spans 30 to 70, so this point is inside it; only the cover is white, so black
        // means that the cover was cut away here.
        Assert.Equal(new Color32(0, 0, 0), PixelAt(pixels, 60, 60));
    }

    [Fact]
    public void OnlyDefaultMaterialGraphicsAreSwappedAndTheyGoBackAndForthWithTheMask()
    {
        _mask.SetReverseMaterial(_inverted);

        _mask.SceneObject.SetActive(true);
        Assert.Equal([_inverted, _inverted, _custom, _inverted], Materials());

        _mask.Enabled = false;
        Assert.Equal([Engine.UI.Graphic.DefaultMaterial, Engine.UI.Graphic.DefaultMaterial, _custom, Engine.UI.Graphic.DefaultMaterial], Materials());
        Assert.Empty(_mask.Targets);

        _mask.Enabled = true;
        Assert.Equal([_inverted, _inverted, _custom, _inverted], Materials());
    }

    [Fact]
    public void WithoutAReverseMaterialNothingIsSwappedAndADestroyedTargetIsSkippedOnRemoval()
    {
        _mask.SceneObject.SetActive(true);
        Assert.Empty(_mask.Targets);

        _mask.SetReverseMaterial(_inverted);
        // Removal now meets a dead target and must still restore the mask's own image.
        _cover.DestroyImmediate();
        _mask.RemoveReverseMaterial();

        Assert.Equal(Engine.UI.Graphic.DefaultMaterial, _maskImage.Material);
        Assert.Empty(_mask.Targets);
    }

    private Material[] Materials() => [_maskImage.Material, _cover.Material, _own.Material, _grandchild.Material];
}
