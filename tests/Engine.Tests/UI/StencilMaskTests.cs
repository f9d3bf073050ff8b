/*
 * Checks mask cutting by drawing real pixels: each test builds a turned square mask over a white
 * child, steps a frame, rasterizes that frame's draw list in software and samples points. The
 * points are chosen around a diamond centred at (100, 100) whose corners lie about 49.5 units out.
 * The screen is 200 by 200, and the capture size and pixel lookup depend on that.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class StencilMaskTests : IDisposable
{
    private static readonly Color32 Black = new(0, 0, 0);
    private static readonly Color32 White = Color32.White;

    private readonly UiScene _ui = new(200, 200);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void ATurnedMaskShowsItsChildrenOnlyInsideItsShape()
    {
        var child = MaskWithChild(out _);

        _ui.Host.StepFrame();
        var pixels = Capture();

        // The diamond's centre and a point inside it show the child; its bounding box's corner does not.
        Assert.Equal(White, PixelAt(pixels, 100, 100));
        Assert.Equal(White, PixelAt(pixels, 100, 125));
        // Offsets of 32 and 32 add up to 64, beyond the diamond's 49.5, yet the point is within
        // its bounding box, which starts near 50.5. A mask cutting by box would show white here.
        Assert.Equal(Black, PixelAt(pixels, 68, 68));
        Assert.Equal(Black, PixelAt(pixels, 20, 20));
        Assert.NotNull(child);
    }

    [Fact]
    public void AnInvertedStencilMaterialShowsItsGraphicOnlyOutsideTheMask()
    {
        var child = MaskWithChild(out _);
        var inverted = new Material("Inverted", ShaderPrograms.DefaultName);
        // With NotEqual the child passes where the mask did not mark the stencil, so each expected
        // colour is the reverse of the ordinary case.
        inverted.SetFloat(Material.StencilComparisonProperty, (float)CompareFunction.NotEqual);
        child.Material = inverted;

        _ui.Host.StepFrame();
        var pixels = Capture();

        Assert.Equal(Black, PixelAt(pixels, 100, 100));
        Assert.Equal(White, PixelAt(pixels, 68, 68));
        Assert.Equal(White, PixelAt(pixels, 20, 20));
    }

    [Fact]
    public void AMaskThatHidesItsGraphicStillCutsAndLeavesTheStencilAsItFoundIt()
    {
        MaskWithChild(out var mask);
        mask.ShowMaskGraphic = false;
        var after = _ui.Add<RawImage>("After", new Vector2(0, 0), new Vector2(200, 200));
        after.Texture = Texture2D.Solid(1, 1, new Color32(0, 0, 255));
        // Half opacity blends what lies below with blue: white gives about (127, 127, 255) and
        // black about (0, 0, 127), with rounding either way.
        after.Color = new Color(1f, 1f, 1f, 0.5f);

        _ui.Host.StepFrame();
        var pixels = Capture();

        // The later image is not masked: it tints everything blue, and the child still shows through it.
        Assert.InRange(PixelAt(pixels, 100, 100).R, 127, 128);
        Assert.Equal((0, 255), (PixelAt(pixels, 68, 68).R, PixelAt(pixels, 100, 100).B));
        Assert.InRange(PixelAt(pixels, 68, 68).B, 127, 128);
    }

    private static Color32 PixelAt(byte[] pixels, int x, int y)
    {
        // Rows are stored from the top while y counts from the bottom, at four bytes a pixel: (68,
        // 68) is row 131, so its offset is (131 * 200 + 68) * 4 = 105072.
        var offset = (((199 - y) * 200) + x) * 4;
        return new Color32(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]);
    }

    // A 70x70 mask turned 45 degrees about the screen's centre, over a white child that covers the screen.
    private RawImage MaskWithChild(out Mask mask)
    {
        RenderSettings.ClearColor = Color.Black;
        var maskObject = UiScene.Child(_ui.CanvasObject, "Mask", new Vector2(65, 65), new Vector2(70, 70));
        var rect = (RectTransform)maskObject.Transform;
        // The turn is about the pivot, so the pivot moves to the centre first, and the position is
        // then set again because it places the pivot.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(100, 100);
        rect.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        maskObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 1f);
        mask = maskObject.AddComponent<Mask>();
        // The child turns with the mask, so it is made large enough to cover the screen's corners
        // at 45 degrees too.
        var child = UiScene.Child(maskObject, "Child", new Vector2(-200, -200), new Vector2(500, 500)).AddComponent<RawImage>();
        child.Texture = Texture2D.Solid(1, 1, White);
        return child;
    }

    /// <summary>
    /// Reads the draw list of the last frame, so a frame must be stepped after the scene changes.
    /// </summary>
    private byte[] Capture() => SoftwareRasterizer.Render(RenderSettings.LastDrawList, 200, 200);
}
