using Engine;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Common.CardList;

/// <summary>A tile list in which several cells can be picked; the picks are numbered from 1 in the order they were made.</summary>
/// <remarks>Main thread only. Every bind starts with no pick; the old adaptors keep whatever marks they had.</remarks>
public sealed class SelectableTileList : ViewBase
{
    private List<ISelectableAdaptor> _adaptors = [];
    private List<ISelectableAdaptor> _selectedAdaptors = [];

    /// <summary>The tile grid the cells are shown in.</summary>
    public TolvaneTileList? TileView { get; set; }

    /// <summary>The template of the tiles.</summary>
    public SceneObject? CellPrefab
    {
        get => Tiles.CellPrefab;
        set => Tiles.CellPrefab = value;
    }

    private TolvaneTileList Tiles => TileView ?? throw new InvalidOperationException($"[{nameof(SelectableTileList)}] {Name} has no tile view.");

    /// <summary>Replaces the cells and starts an empty selection.</summary>
    public void BindAdaptors<T>(IEnumerable<SelectableAdaptor<T>> adaptors)
    {
        ArgumentNullException.ThrowIfNull(adaptors);
        List<CellAdaptor<T>> cells = [.. adaptors];
        _adaptors = [.. cells.Cast<ISelectableAdaptor>()];
        _selectedAdaptors = [];
        Tiles.BindAdaptors(cells);
    }

    public int GetSelectedCount() => _selectedAdaptors.Count;

    /// <summary>A copy of the selection, in the order of picking.</summary>
    public List<ISelectableAdaptor> GetSelectedAdaptors() => [.. _selectedAdaptors];

    public bool IsSelectedAdaptor(ISelectableAdaptor adaptor) => _selectedAdaptors.Contains(adaptor);

    /// <summary>
    /// Picks the cell or drops it, then renumbers the picks. With <paramref name="isMaxSelectionDecide"/>, reaching the
    /// maximum leaves only the picked cells selectable and leaving it makes every cell selectable again.
    /// </summary>
    public void ToggleSelected(ISelectableAdaptor adaptor, Func<bool>? isMaxSelection, bool isMaxSelectionDecide)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var before = isMaxSelection?.Invoke() ?? false;
        if (_selectedAdaptors.Remove(adaptor))
        {
            adaptor.SetSelectedMark(false);
        }
        else
        {
            adaptor.SetSelectedMark(true);
            _selectedAdaptors.Add(adaptor);
        }

        var after = isMaxSelection?.Invoke() ?? false;
        for (var i = 0; i < _selectedAdaptors.Count; i++)
        {
            _selectedAdaptors[i].SetSelectedOrder(i + 1);
        }

        if (!isMaxSelectionDecide || before == after)
        {
            return;
        }

        foreach (var each in _adaptors)
        {
            each.SetSelectable(!after || _selectedAdaptors.Contains(each));
        }
    }

    /// <summary>Drops the cell from the selection and clears its mark; the others keep their numbers until the next toggle.</summary>
    public void RemoveSelected(ISelectableAdaptor adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        _selectedAdaptors.Remove(adaptor);
        adaptor.SetSelectedMark(false);
    }

    /// <summary>Clears every pick and makes every cell selectable again.</summary>
    public void ClearSelected()
    {
        foreach (var each in _selectedAdaptors)
        {
            each.SetSelectedMark(false);
        }

        _selectedAdaptors.Clear();
        foreach (var each in _adaptors)
        {
            each.SetSelectable(true);
        }
    }

    /// <summary>Clears the selection, forgets the cells and returns the tiles to their pool.</summary>
    public void Unbind()
    {
        ClearSelected();
        _adaptors = [];
        _selectedAdaptors = [];
        Tiles.ClearAllCells(true);
    }
}
