using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tolvane.View.Common;

/// <summary>One image that takes one of several looks, each a sprite and a tint, by index.</summary>
/// <remarks>
/// Main thread only. A mark with a look per kind (a frame per rarity, an icon per attribute) stays one node: changing
/// the look changes the image's vertices and texture only, where switching between sibling nodes changes the tree
/// every drawing list walks. A look without a sprite or tint entry keeps the image's current one.
/// </remarks>
public sealed class ImageVariants : Component
{
    /// <summary>The image the looks go to.</summary>
    public Image? Target { get; set; }

    /// <summary>The sprite of each look.</summary>
    public Sprite?[] Sprites { get; set; } = [];

    /// <summary>The tint of each look.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>The look shown last; -1 before the first.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Gives the image look <paramref name="index"/>; an index outside the looks is ignored.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= Math.Max(Sprites.Length, Colors.Length) || index == Index || Target is not { } image)
        {
            return;
        }

        Index = index;
        if (index < Sprites.Length)
        {
            image.Sprite = Sprites[index];
        }

        if (index < Colors.Length)
        {
            image.Color = Colors[index];
        }
    }
}
