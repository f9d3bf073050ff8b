using System.Numerics;
using Engine.CharacterModels;
using Engine.Rendering;

namespace Tolvane.Cubism.Extends;

/// <summary>One group of clipped renderers that share the same masks, in the same order, and so one tile of the mask texture.</summary>
public sealed class IdolMaskMaskedJunction
{
    private int _serial;

    public IdolMaskMaskedJunction(IdolMaskRenderer[] masks, IdolRenderer[] maskeds, RenderTexture maskTexture)
    {
        ArgumentNullException.ThrowIfNull(masks);
        ArgumentNullException.ThrowIfNull(maskeds);
        ArgumentNullException.ThrowIfNull(maskTexture);
        Masks = masks;
        Maskeds = maskeds;
        MaskTexture = maskTexture;
    }

    public RenderTexture MaskTexture { get; }

    /// <summary>The junction's tile; none when the pool had none left, and then its maskeds are drawn unclipped.</summary>
    public MaskTile? MaskTile { get; private set; }

    /// <summary>From model space into the tile; offset zero and scale 0 until first computed.</summary>
    public MaskTransform MaskTransform { get; private set; }

    /// <summary>The fourth component of the mask transform as clipped renderers are given it: one more at every update.</summary>
    public int Serial => _serial;

    public IdolMaskRenderer[] Masks { get; }

    public IdolRenderer[] Maskeds { get; }

    public void SetMaskTile(MaskTile? tile) => MaskTile = tile;

    /// <summary>Centres the masks' box in the tile and fits its longer side to the tile.</summary>
    public void RecalculateMaskTransform()
    {
        var bounds = Masks.GetBounds();
        var size = bounds.Size;
        MaskTransform = new MaskTransform(new Vector2(bounds.Center.X, bounds.Center.Y), 1f / (size.X > size.Y ? size.X : size.Y));
    }

    /// <summary>Before the mask camera draws: the transform anew, and every mask copy given the tile and transform.</summary>
    public void UpdateMaskMesh()
    {
        RecalculateMaskTransform();
        if (MaskTile is not { } tile)
        {
            return;
        }

        foreach (var mask in Masks)
        {
            mask.SetMask(tile, MaskTransform);
        }
    }

    /// <summary>After the mask camera drew: the transform anew, and every clipped renderer told.</summary>
    public void Update()
    {
        RecalculateMaskTransform();
        _serial++;
        foreach (var masked in Maskeds)
        {
            masked.OnMaskPropertiesDidChange(this);
        }
    }
}
