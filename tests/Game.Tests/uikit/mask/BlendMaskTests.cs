/*
 * Checks how a mask component swaps the materials of the graphics below it, and what it sends to
 * its own material for clipping. The constructor leaves the mask's object inactive; a test first
 * prepares the images or the rectangle, then calls Create, which adds the mask and activates the
 * object. Changes to the children made after that are picked up in a later Frame.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Mask;

/// <summary>A 200x100 mask at (100, 100) with two images below it; the canvas is the 800x600 screen.</summary>
public sealed class BlendMaskTests : UiKitTest
{
    private readonly SceneObject _root;
    private readonly Image _first;
    private readonly Image _second;

    public BlendMaskTests()
    {
        _root = Rect(Canvas, "Mask", new Vector2(100f, 100f), new Vector2(200f, 100f), active: false);
        _first = Rect(_root, "First", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<Image>();
        _second = Rect(_root, "Second", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<Image>();
    }

    [Fact]
    public void TargetsTakeTheMaskMaterialUntilTheMaskIsDisabled()
    {
        // Set before Create, so that the mask finds a material other than the default and has to
        // remember it.
        var own = new Material("Own");
        _second.Material = own;
        var mask = Create<SoftnessRectMask>();
        Assert.NotNull(mask.MaskMaterial);
        Assert.Same(mask.MaskMaterial, _first.Material);
        Assert.Same(mask.MaskMaterial, _second.Material);
        mask.IsEnable = false;
        // Each target gets back what it had before: the default for the first image, its own
        // material for the second.
        Assert.Same(Graphic.DefaultMaterial, _first.Material);
        Assert.Same(own, _second.Material);
        mask.IsEnable = true;
        Assert.Same(mask.MaskMaterial, _second.Material);
    }

    [Fact]
    public void AddRefusesTheMaskAndGraphicsAlreadyMasked()
    {
        var mask = Create<SoftnessRectMask>();
        Assert.False(mask.Add(mask));
        Assert.False(mask.Add(_first));
        // Only the two images count; the refused calls add neither the mask itself nor a
        // duplicate.
        Assert.Equal(2, mask.Targets.Count);
        Assert.True(mask.Remove(_first));
        Assert.Same(Graphic.DefaultMaterial, _first.Material);
        Assert.False(mask.Remove(_first));
    }

    [Fact]
    public void NewChildIsMaskedAtTheNextLateFrameAndADestroyedOneIsSkipped()
    {
        var mask = Create<SoftnessRectMask>();
        var third = Rect(_root, "Third", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<Image>();
        Frame();
        Assert.Same(mask.MaskMaterial, third.Material);
        _first.SceneObject.DestroyImmediate();
        mask.IsEnable = false;
        // The destroyed image keeps its place in the list with a null Graphic, and disabling must
        // pass over it to restore the third.
        Assert.Null(mask.Targets[0].Graphic);
        Assert.Same(Graphic.DefaultMaterial, third.Material);
    }

    [Fact]
    public void ClipRangeAndSoftnessDescribeTheRectangleInCanvasUnits()
    {
        var mask = Create<SoftnessRectMask>();
        mask.Softness = new Vector2(0f, 3f);
        Frame();
        var material = mask.MaskMaterial!;
        // Half the height over the softness gives 50 / 3; a softness of zero gives 10000 instead
        // of a division by zero.
        Assert.Equal(new Vector4(10000f, 50f / 3f, 0f, 0f), material.GetVector(SoftnessRectMask.SoftnessPropertyName));

        // Canvas origin (0, 0) seen from the mask's centre (200, 150), scaled by the inverse half size.
        var clip = material.GetVector(BlendMask.ClipRangePropertyName);
        // The offsets are (0 - 200) / 100 = -2 and (0 - 150) / 50 = -3; z and w are the inverse
        // half sizes 1 / 100 and 1 / 50.
        Assert.Equal(-2f, clip.X, 4);
        Assert.Equal(-3f, clip.Y, 4);
        Assert.Equal(0.01f, clip.Z, 5);
        Assert.Equal(0.02f, clip.W, 5);
    }

    [Fact]
    public void ZeroWidthLeavesTheHorizontalOffsetUnscaled()
    {
        _root.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0f, 100f);
        var mask = Create<SoftnessRectMask>();
        Frame();
        Assert.Equal(0f, mask.ClipRange.Z);
        // With no width the centre lies at x = 100, so the offset stays at -100 in canvas units,
        // and the scale is 0 rather than infinite.
        Assert.Equal(-100f, mask.ClipRange.X, 3);
    }

    [Fact]
    public void TextureMaskShowsWhiteButSendsNoTextureWithoutOne()
    {
        var mask = Create<TextureMask>();
        Assert.Same(DefaultTextures.White, mask.MainTexture);
        Assert.Null(mask.MaskMaterial!.GetTexture(TextureMask.ClipTexturePropertyName));
        var texture = Texture2D.Solid(2, 2, Color32.White);
        mask.Texture = texture;
        // No Frame lies between the assignment and this check, so the setter itself must pass the
        // texture on.
        Assert.Same(texture, mask.MaskMaterial.GetTexture(TextureMask.ClipTexturePropertyName));
    }

    private T Create<T>()
        where T : BlendMask, new()
    {
        // The mask is added while the object is inactive, so it starts on activation, with both
        // images in place.
        var mask = _root.AddComponent<T>();
        _root.SetActive(true);
        return mask;
    }
}
