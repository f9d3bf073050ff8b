/*
 * Tests ImageVariants, which dresses an image in one of several looks by index. The constructor
 * gives it more tints than sprites, and a single data-driven test calls Select for each pick in
 * turn and then compares the final index, sprite and colour.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>An image with two sprite looks and three tints, each look picked by index.</summary>
public sealed class ImageVariantsTests : CoreHostTest
{
    private static readonly Color[] Tints = [Color.Red, Color.Green, Color.Blue];

    /// <summary>
    /// Two sprites against three tints, so index 2 has a tint but no sprite.
    /// </summary>
    private readonly Sprite[] _sprites = [Sprite.Create(DefaultTextures.White, new Rect(0, 0, 1, 1), Vector2.Zero, 1f), Sprite.Create(DefaultTextures.White, new Rect(0, 0, 1, 1), Vector2.Zero, 1f)];
    private readonly Image _image;
    private readonly ImageVariants _looks;

    public ImageVariantsTests()
    {
        var node = new SceneObject("Mark");
        _image = node.AddComponent<Image>();
        _image.Color = Color.White;
        _looks = node.AddComponent<ImageVariants>();
        _looks.Target = _image;
        _looks.Sprites = _sprites;
        _looks.Colors = Tints;
    }

    /// <summary>Looks picked in turn, and the index, sprite (-1: none) and tint (-1: white) the image then wears.</summary>
    public static TheoryData<int[], int, int, int> Picks => new()
    {
        { [1], 1, 1, 1 },
        { [0, 2], 2, 0, 2 },
        { [2, 0], 0, 0, 0 },
        { [-1], -1, -1, -1 },
        { [1, 3], 1, 1, 1 },
        { [0, -1, 7], 0, 0, 0 },
    };

    /// <summary>
    /// After picks 0 and 2 the image wears tint 2 but still sprite 0, as index 2 has no sprite. A
    /// pick of -1, 3 or 7 is ignored: 0, -1, 7 ends at look 0, and -1 alone leaves the initial
    /// index of -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Picks))]
    public void ALookSetsItsSpriteAndTintAndAnIndexBeyondTheLooksChangesNothing(int[] picks, int index, int sprite, int tint)
    {
        foreach (var pick in picks)
        {
            _looks.Select(pick);
        }

        Assert.Equal(index, _looks.Index);
        Assert.Same(sprite < 0 ? null : _sprites[sprite], _image.Sprite);
        Assert.Equal(tint < 0 ? Color.White : Tints[tint], _image.Color);
    }
}
