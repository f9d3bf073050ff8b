using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.Common.Card;

/// <summary>A card picture drawn through its trim: the picture's own copy of the trim program's material, placed by the trim.</summary>
public static class TrimMaterial
{
    /// <summary>Gives <paramref name="image"/> a copy of its material showing <paramref name="texture"/> trimmed by <paramref name="trim"/> into a frame of the size given.</summary>
    public static void Apply(RawImage image, Texture2D texture, CardImageTrimInfo trim, float uiWidth, float uiHeight)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(trim);
        var material = new Material(image.Material);
        material.SetTexture("_MainTex", texture);
        material.SetFloat("_UIWidth", uiWidth);
        material.SetFloat("_UIHeight", uiHeight);
        material.SetFloat("_TextureWidth", texture.Width);
        material.SetFloat("_TextureHeight", texture.Height);
        material.SetFloat("_PivotX", trim.PositionX);
        material.SetFloat("_PivotY", trim.PositionY);
        material.SetFloat("_Scale", trim.Scale);
        material.SetFloat("_Rotate", trim.Rotate);
        image.Material = material;
    }
}
