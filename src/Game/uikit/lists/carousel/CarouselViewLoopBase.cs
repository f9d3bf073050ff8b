using System.Numerics;

namespace Sulvex.Components;

/// <summary>An endless carousel view: as the content passes half a cell, the child at one end moves to the other end.</summary>
public abstract class CarouselViewLoopBase : CarouselViewBase
{
    public override Vector3 DistanceToCenteringPosition => WithAlong(Vector3.Zero, -TempDelta);

    public override void InitNoLoopViewData()
    {
    }

    public override int MoveContentByDelta(Vector3 delta)
    {
        TempDelta += Along(delta);
        var cells = RoundToCells(TempDelta);
        var isPlus = cells > 0;
        TempDelta -= Interval * cells;
        var old = OffsetIndex;
        ChangeCellSiblingIndex(cells, isPlus);
        if (Property.Layout is not null)
        {
            Property.ContentLocalPosition = CalculateNewContentLocalPosition();
        }

        return old - OffsetIndex;
    }

    public override bool CheckDeltaPrevVector(Vector3 vector) => PreviousSign * Along(vector) > 0f;

    public override bool CheckDeltaNextVector(Vector3 vector) => PreviousSign * Along(vector) < 0f;

    /// <summary>No limit: a loop has no end.</summary>
    public override Vector3 GetValidDeltaPrev(Vector3 delta) => Vector3.Zero;

    /// <inheritdoc cref="GetValidDeltaPrev"/>
    public override Vector3 GetValidDeltaNext(Vector3 delta) => Vector3.Zero;

    /// <summary>Moves end children across, one per cell: the last becomes the first where the move shows earlier cells.</summary>
    public virtual void ChangeCellSiblingIndex(int loopCount, bool isPlusVector)
    {
        if (loopCount == 0 || Property.Layout is not { } layout)
        {
            return;
        }

        var content = layout.SceneObject;
        var lastToFirst = (PreviousSign > 0f) == isPlusVector;
        for (var i = 0; i < Math.Abs(loopCount); i++)
        {
            if (lastToFirst)
            {
                content.GetChild(Property.CellCount - 1).SetAsFirstSibling();
                OffsetIndex++;
            }
            else
            {
                content.GetChild(0).SetAsLastSibling();
                OffsetIndex--;
            }
        }
    }
}
