using System.Numerics;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>
/// The movement of a carousel's content along its axis: the offset from its resting position, how many cells a move
/// crosses and where the content rests. Horizontal forms show the previous cell when the content moves right, vertical
/// forms when it moves down.
/// </summary>
public abstract class CarouselViewBase
{
    private CarouselViewProperty? _property;
    private Vector3 _contentBasePos;

    public virtual Vector3 ContentLocalPosition => Property.ContentLocalPosition;

    /// <summary>The content's resting position; setting it also moves the content there.</summary>
    public virtual Vector3 ContentBasePosition
    {
        get => _contentBasePos;
        set
        {
            _contentBasePos = value;
            Property.ContentLocalPosition = value;
        }
    }

    /// <summary>The content move that brings the cell nearest the middle to rest.</summary>
    public abstract Vector3 DistanceToCenteringPosition { get; }

    /// <exception cref="InvalidOperationException">The view has not been initialised.</exception>
    protected CarouselViewProperty Property => _property ?? throw new InvalidOperationException($"{GetType().Name} is used before it was initialised.");

    /// <summary>The children's sibling shifts and index changes so far.</summary>
    protected int OffsetIndex { get; set; }

    /// <summary>The content's offset from its resting position along the axis.</summary>
    protected float TempDelta { get; set; }

    /// <summary>The offset at which index 0 rests (without loop).</summary>
    protected float StartTempDelta { get; set; }

    /// <summary>The axis this view moves along.</summary>
    protected abstract Axis ViewAxis { get; }

    /// <summary>+1 where moving the content forward along the axis shows the previous cell (right), −1 where it shows the next (up).</summary>
    protected float PreviousSign => ViewAxis == Axis.Horizontal ? 1f : -1f;

    /// <summary>One cell and its spacing along the axis.</summary>
    protected float Interval =>
        GetValueByAxis(new Vector2(Property.CellSizeXValue + Property.CellSpacingXValue, Property.CellSizeYValue + Property.CellSpacingYValue));

    public virtual void Initialize(CarouselViewProperty property)
    {
        ArgumentNullException.ThrowIfNull(property);
        _property = property;
        OffsetIndex = 0;
        TempDelta = 0f;
        StartTempDelta = 0f;
        ContentBasePosition = CalculateContentBasePosition(property.CellCount);
    }

    public virtual Vector3 CalculateNewContentLocalPosition() => WithAlong(ContentLocalPosition, Along(_contentBasePos) + TempDelta);

    /// <summary>The content move of <paramref name="offset"/> cells towards the start.</summary>
    public virtual Vector3 GetAmountOfMovement(int offset) => WithAlong(Vector3.Zero, PreviousSign * Interval * offset);

    public virtual float GetHalfCellSize(Vector2 size) => GetValueByAxis(size) / 2f;

    public virtual float GetValueByAxis(Vector2 vector) => Property.Axis == Axis.Horizontal ? vector.X : vector.Y;

    public abstract void InitNoLoopViewData();

    /// <summary>Moves the content by the delta along the axis.</summary>
    /// <returns>The change of the index in the middle.</returns>
    public abstract int MoveContentByDelta(Vector3 delta);

    /// <summary>Whether the delta moves the content towards the previous cells.</summary>
    public abstract bool CheckDeltaPrevVector(Vector3 vector);

    /// <summary>Whether the delta moves the content towards the next cells.</summary>
    public abstract bool CheckDeltaNextVector(Vector3 vector);

    public abstract Vector3 GetValidDeltaPrev(Vector3 delta);

    public abstract Vector3 GetValidDeltaNext(Vector3 delta);

    /// <summary>The content move that rests the cell <paramref name="offset"/> cells from the shown one in the middle.</summary>
    public virtual Vector3 GetContentMoveAmountByOffsetIndex(int offset) => DistanceToCenteringPosition - GetAmountOfMovement(offset);

    /// <summary>The middle of an odd row rests at the centre; an even row rests half an interval towards the start.</summary>
    public virtual Vector3 CalculateContentBasePosition(int cellCount) =>
        cellCount % 2 == 0 ? WithAlong(Vector3.Zero, PreviousSign * Interval / 2f) : Vector3.Zero;

    protected float Along(Vector3 vector) => ViewAxis == Axis.Horizontal ? vector.X : vector.Y;

    protected Vector3 WithAlong(Vector3 vector, float value) => ViewAxis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    /// <summary>A span in whole cells, halves rounding away from 0, counted in half intervals as the layout places cells.</summary>
    protected int RoundToCells(float span)
    {
        var half = GetHalfCellSize(new Vector2(Property.CellSizeXValue + Property.CellSpacingXValue, Property.CellSizeYValue + Property.CellSpacingYValue));
        if (span >= half)
        {
            var a = (int)MathF.Floor(span / half);
            return a < 1 ? 0 : ((a - 1) / 2) + 1;
        }

        if (span <= -half)
        {
            var a = (int)MathF.Ceiling(span / half);
            return a < 0 ? ((a + 1) / 2) - 1 : 0;
        }

        return 0;
    }
}
