using System.Numerics;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>What a carousel's view reads of its carousel: the grid layout's cell size and spacing, the axis, the indexes and the content.</summary>
public class CarouselViewProperty(Carousel carousel)
{
    public virtual GridLayoutGroup? Layout => carousel.CellLayoutGroup;

    public virtual Axis Axis => carousel.Axis;

    public virtual int ShowIndex => carousel.ShowIndex;

    public virtual int CellCount => carousel.CellCount;

    /// <summary>The content's local position; writing it moves the content.</summary>
    public virtual Vector3 ContentLocalPosition
    {
        get => Layout?.Transform.LocalPosition ?? Vector3.Zero;
        set
        {
            if (Layout is { } layout)
            {
                layout.Transform.LocalPosition = value;
            }
        }
    }

    public virtual float CellSizeXValue => Layout?.CellSize.X ?? 0f;

    public virtual float CellSizeYValue => Layout?.CellSize.Y ?? 0f;

    public virtual float CellSpacingXValue => Layout?.Spacing.X ?? 0f;

    public virtual float CellSpacingYValue => Layout?.Spacing.Y ?? 0f;
}
