using Engine;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Common.CardList;

/// <summary>A tile list in which one cell at a time is picked.</summary>
/// <remarks>Main thread only. A new bind keeps the pick until it is cleared, replaced or the list is unbound.</remarks>
public sealed class SingleSelectableTileList : ViewBase
{
    private List<ISingleSelectableAdaptor> _adaptors = [];

    /// <summary>The tile grid the cells are shown in.</summary>
    public TolvaneTileList? TileView { get; set; }

    /// <summary>The template of the tiles.</summary>
    public SceneObject? CellPrefab
    {
        get => Tiles.CellPrefab;
        set => Tiles.CellPrefab = value;
    }

    /// <summary>The picked cell; none before a pick.</summary>
    public ISingleSelectableAdaptor? SelectedAdaptor { get; private set; }

    private TolvaneTileList Tiles => TileView ?? throw new InvalidOperationException($"[{nameof(SingleSelectableTileList)}] {Name} has no tile view.");

    /// <summary>Replaces the cells; the picked cell stays as it was.</summary>
    public void BindAdaptors<T>(IEnumerable<SingleSelectableAdaptor<T>> adaptors)
    {
        ArgumentNullException.ThrowIfNull(adaptors);
        List<CellAdaptor<T>> cells = [.. adaptors];
        _adaptors = [.. cells.Cast<ISingleSelectableAdaptor>()];
        Tiles.BindAdaptors(cells);
    }

    /// <summary>Drops the earlier pick, then picks the cell when <paramref name="selected"/>, else leaves none picked.</summary>
    public void UpdateSelected(ISingleSelectableAdaptor adaptor, bool selected)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        ClearSelected();
        SelectedAdaptor = selected ? adaptor : null;
        adaptor.SetSelectedMark(selected);
    }

    /// <summary>Clears the picked cell's mark and forgets it.</summary>
    public void ClearSelected()
    {
        if (SelectedAdaptor is not { } selected)
        {
            return;
        }

        selected.SetSelectedMark(false);
        SelectedAdaptor = null;
    }

    /// <summary>Clears the pick, forgets the cells and returns the tiles to their pool.</summary>
    public void Unbind()
    {
        ClearSelected();
        _adaptors = [];
        Tiles.ClearAllCells(true);
    }

    /// <summary>The cells bound last, in list order.</summary>
    public IReadOnlyList<ISingleSelectableAdaptor> Adaptors => _adaptors;
}
