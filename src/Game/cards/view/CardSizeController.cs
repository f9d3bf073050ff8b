using System.Numerics;
using Engine;
using Engine.UI;

namespace Tolvane.View.Common.Card;

/// <summary>Keeps a card view at the card's ratio of 1 : 1.4 inside the box it is given, scaling its content to the card's width.</summary>
/// <remarks>Main thread only. The card covers the box and overflows it on one side.</remarks>
public sealed class CardSizeController : ViewBase
{
    /// <summary>The card's full size, at which the content has scale one.</summary>
    public static readonly Vector2 DefaultSize = new(732f, 1024f);

    private const float HeightRate = 1.4f;
    private const float WidthRate = 0.71428573f;

    /// <summary>The child scaled to the card's width.</summary>
    public Transform? SizeScaler { get; set; }

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Fits the card to its parent's grid cell, or to the parent's rectangle without a grid.</summary>
    public void SetParentSize()
    {
        if (Transform.Parent is not RectTransform parent)
        {
            return;
        }

        var size = parent.SceneObject.GetComponent<GridLayoutGroup>() is { } grid ? grid.CellSize : parent.Rect.Size;
        SetCardSize(size);
    }

    /// <summary>Sizes the card to cover the box at the card's ratio; a box within one unit of the ratio is kept.</summary>
    public void SetCardSize(Vector2 size)
    {
        var (width, height) = (size.X, size.Y);
        var target = width * HeightRate;
        if (MathF.Abs(target - height) > 1f)
        {
            if (target > height)
            {
                height = target;
            }
            else
            {
                width = height * WidthRate;
            }
        }

        Rect.SizeDelta = new Vector2(width, height);
        UpdateFrameSize();
    }

    /// <summary>Scales the content to the card's width.</summary>
    public void UpdateFrameSize()
    {
        var scale = Rect.SizeDelta.X / DefaultSize.X;
        SizeScaler?.LocalScale = new Vector3(scale, scale, scale);
    }
}
