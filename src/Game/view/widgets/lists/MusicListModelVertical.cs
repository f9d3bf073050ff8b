using System.Numerics;
using Sulvex;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>
/// The geometry of the song list: rows keep their spacing above the selected place, are pushed down by the enlarged
/// row below it, and slide through it; the selected cell sits on the place and shrinks as the list moves off a row.
/// </summary>
/// <remarks>Lengths are measured downwards from the content's top along the list's axis.</remarks>
public class MusicListModelVertical : ListModelVertical
{
    private readonly CellRepasser _repasser = new();
    private readonly Func<int, bool> _stayedRowMoved;
    private Band _band;
    private Band _syncedBand;
    private RowLine _line;
    private Layout _syncedLayout;
    private bool _isPlacementValid;

    public MusicListModelVertical() => _stayedRowMoved = StayedRowMoved;

    /// <summary>The selected cell with the row it shows, or none before the first fill.</summary>
    public IndexedRectTransform? ManagedSelectedCell { get; set; }

    /// <summary>The scroll offset of the last synchronisation.</summary>
    public float OffcetPosition { get; set; }

    public Padding SelectedCellPadding { get; set; }

    /// <summary>The height of the selected cell at full scale.</summary>
    public float SelectedCellSize { get; set; } = DefaultCellSize;

    public Vector2 SelectedCellPivot { get; set; } = DefaultCellPivot;

    /// <summary>The distance of the selected place below the viewport's top.</summary>
    public float SelectedPosition { get; set; }

    public int SelectedIndex { get; set; }

    /// <summary>Just long enough to bring the last row to the selected place.</summary>
    public override float ContentPreferredSize => VirtualCellCount <= 1
        ? ViewportSize.Y
        : ViewportSize.Y + ((CellSize + Spacing) * (VirtualCellCount - 1)) + Padding.Top + Padding.Bottom;

    private float Unit => CellSize + Spacing;

    // The extra height the enlarged row pushes the rows below it down by.
    private float Push => SelectedCellSize + SelectedCellPadding.Top + SelectedCellPadding.Bottom - (2f * Spacing) - CellSize;

    public override int CellIndex(float position) =>
        position - SelectedPosition < CellSize + Padding.Top + Spacing ? 0 : (int)MathF.Floor((position - SelectedPosition - Padding.Top) / Unit);

    public override float CellPosition(int index) => CellPosition(index, true);

    /// <summary>The distance from the content's top to the row's pivot; <paramref name="isCustomRate"/> holds a row on the place until it is far through.</summary>
    public float CellPosition(int index, bool isCustomRate)
    {
        var band = Band.At(this, OffcetPosition);
        var natural = RowLine.Of(this).Natural(index);
        if (natural > band.High)
        {
            return natural + Push;
        }

        if (natural <= band.Low)
        {
            return natural;
        }

        var t = (2f * (natural - band.Low) / SelectedCellSize) - 1f;
        var end = t >= 0f ? band.High + Push : band.Low + SelectedCellPadding.Top;
        var rate = isCustomRate ? Math.Clamp(MathF.Abs(2f * t * t * t) - 1f, 0f, 1f) : MathF.Abs(t);
        return float.Lerp(SelectedCellPosition(), end, rate);
    }

    /// <summary>The scroll offset at which the selected row rests on the place.</summary>
    public float FixedSelectedPosition() => FixedSelectedPositionByIndex(SelectedIndex);

    public float FixedSelectedPositionByIndex(int index) => (Unit * index) + Padding.Top;

    /// <summary>The centre of the selected place in content coordinates.</summary>
    public float SelectedCellPosition() => SelectedPosition + OffcetPosition + (SelectedCellSize / 2f) + SelectedCellPadding.Top;

    /// <summary>1 with the selected row on its place, down to 0.6 as it moves off.</summary>
    public float SelectedCellScale() =>
        1f - (Math.Clamp(MathF.Abs(SelectedCellPosition() - CellPosition(SelectedIndex, false)) / (SelectedCellSize * SelectedCellPivot.Y), 0f, 1f) * 0.4f);

    public int SelectedCellIndex(float position)
    {
        var index = (int)MathF.Floor((position - SelectedCellPadding.Top + Padding.Top + (CellSize * CellPivot.Y) + SelectedCellPadding.Bottom) / Unit);
        return Math.Clamp(index, 0, Math.Max(0, VirtualCellCount - 1));
    }

    /// <summary>
    /// Re-binds the rows of the window at this offset, re-places the rows that stayed where the move shifted them, then
    /// moves the selected cell to its row when the offset or the layout changed.
    /// </summary>
    /// <remarks>
    /// Only rows near the selected place move against the content when it scrolls; the others keep their places
    /// until the layout changes, so they are passed again only then.
    /// </remarks>
    public void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback, Action<IndexedRectTransform, int> selectedCallback)
    {
        ArgumentNullException.ThrowIfNull(selectedCallback);
        var layout = CurrentLayout();
        var unchanged = _isPlacementValid && layout == _syncedLayout;
        if (unchanged && position.Y == OffcetPosition && ManagedSelectedCell?.Index == SelectedIndex)
        {
            _repasser.Sync(ManagedCells, CellIndex(OffcetPosition), VisibleCellCount(true), callback, stayedFirst: false, static _ => false);
            return;
        }

        _syncedBand = Band.At(this, OffcetPosition);
        OffcetPosition = position.Y;
        _band = Band.At(this, OffcetPosition);
        _line = RowLine.Of(this);
        _repasser.Sync(ManagedCells, CellIndex(OffcetPosition), VisibleCellCount(true), callback, stayedFirst: false, unchanged ? _stayedRowMoved : null);
        _syncedLayout = layout;
        _isPlacementValid = true;
        if (ManagedSelectedCell is { } selected)
        {
            SelectedIndex = SelectedCellIndex(OffcetPosition);
            selectedCallback(selected, SelectedIndex);
        }
    }

    /// <summary>Re-binds and passes every row of the window again.</summary>
    public override void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback)
    {
        OffcetPosition = position.Y;
        _isPlacementValid = false;
        _repasser.Sync(ManagedCells, CellIndex(OffcetPosition), VisibleCellCount(true), callback, stayedFirst: false);
    }

    /// <summary>Makes the next synchronisation pass every cell again, after a change the model does not hold (the content's size).</summary>
    public void InvalidatePlacement() => _isPlacementValid = false;

    // A staying row moves against the content while it passes through the selected place, and once as it leaves or enters it.
    private bool StayedRowMoved(int index)
    {
        var natural = _line.Natural(index);
        var zone = _band.Zone(natural);
        return zone == 0 || zone != _syncedBand.Zone(natural);
    }

    private Layout CurrentLayout() => new(
        CellSize, Spacing, Padding, CellPivot, ViewportSize, VirtualCellCount, SelectedCellSize, SelectedCellPadding, SelectedCellPivot, SelectedPosition);

    // Everything but the offset that places a row or the selected cell.
    private readonly record struct Layout(
        float CellSize,
        float Spacing,
        Padding Padding,
        Vector2 CellPivot,
        Vector2 ViewportSize,
        int VirtualCellCount,
        float SelectedCellSize,
        Padding SelectedCellPadding,
        Vector2 SelectedCellPivot,
        float SelectedPosition);

    // The selected place's band at an offset, in the same terms as a row's natural place: above Low a row keeps its
    // spacing, past High it is pushed down, between the two it slides through the place.
    private readonly record struct Band(float Low, float High)
    {
        public static Band At(MusicListModelVertical model, float offset)
        {
            var half = model.SelectedCellSize / 2f;
            var middle = offset + (model.CellSize * model.CellPivot.Y) + model.Spacing + model.SelectedPosition;
            return new(middle - half, middle + half);
        }

        // Above the band (−1), passing through it (0) or below it (1).
        public int Zone(float natural) => natural > High ? 1 : natural <= Low ? -1 : 0;
    }

    // The terms of a row's natural place, read once: the distance of its pivot from the content's top without the push.
    private readonly record struct RowLine(float Unit, float Top, float PivotLength, float Spacing, float SelectedPosition)
    {
        public static RowLine Of(MusicListModelVertical model) =>
            new(model.Unit, model.Padding.Top, model.CellSize * model.CellPivot.Y, model.Spacing, model.SelectedPosition);

        public float Natural(int index) => (Unit * index) + Top + PivotLength + Spacing + SelectedPosition;
    }
}
