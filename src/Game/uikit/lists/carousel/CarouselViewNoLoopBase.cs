using System.Numerics;

namespace Sulvex.Components;

/// <summary>A carousel view with two ends: the index follows the content's offset from where index 0 rests.</summary>
public abstract class CarouselViewNoLoopBase : CarouselViewBase
{
    public override Vector3 DistanceToCenteringPosition =>
        WithAlong(Vector3.Zero, StartTempDelta - (PreviousSign * Interval * Property.ShowIndex) - TempDelta);

    /// <summary>Takes the current offset as where index 0 rests.</summary>
    public override void InitNoLoopViewData()
    {
        OffsetIndex = 0;
        StartTempDelta = TempDelta;
    }

    public override int MoveContentByDelta(Vector3 delta)
    {
        TempDelta += Along(delta);
        var cells = RoundToCells(TempDelta - StartTempDelta);
        var old = OffsetIndex;
        OffsetIndex = ChangeOffsetIndexByCalcIndex(cells);
        Property.ContentLocalPosition = CalculateNewContentLocalPosition();
        return old - OffsetIndex;
    }

    public override bool CheckDeltaPrevVector(Vector3 vector) => PreviousSign * Along(vector) > 0f;

    public override bool CheckDeltaNextVector(Vector3 vector) => PreviousSign * Along(vector) < 0f;

    /// <summary>Stops the content where index 0 rests.</summary>
    public override Vector3 GetValidDeltaPrev(Vector3 delta) =>
        PreviousSign * (Along(delta) + TempDelta) > PreviousSign * StartTempDelta ? WithAlong(delta, StartTempDelta - TempDelta) : delta;

    /// <summary>Stops the content where the last index rests.</summary>
    public override Vector3 GetValidDeltaNext(Vector3 delta)
    {
        var last = StartTempDelta - (PreviousSign * Interval * (Property.CellCount - 1));
        return PreviousSign * (Along(delta) + TempDelta) < PreviousSign * last ? WithAlong(delta, last - TempDelta) : delta;
    }

    /// <summary>The offset index of a move of <paramref name="calcIndex"/> cells towards the start.</summary>
    public virtual int ChangeOffsetIndexByCalcIndex(int calcIndex) => (int)PreviousSign * calcIndex;
}
