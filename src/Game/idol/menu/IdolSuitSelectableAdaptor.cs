using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Idol;

/// <summary>A closet row of a card suit: the selectable row with the mark of its alternate colour worn.</summary>
public class IdolSuitSelectableAdaptor<T>(
    int index,
    T valueObject,
    Action<CellAdaptor<T>>? onClick = null,
    Action<CellAdaptor<T>>? onRefresh = null,
    Action<CellAdaptor<T>>? onLongPress = null,
    Func<CellAdaptor<T>, bool>? grayOutRule = null)
    : SelectableAdaptor<T>(index, valueObject, onClick, onRefresh, onLongPress, grayOutRule)
{
    private bool _selectedAnotherColorSuit;

    /// <summary>Whether the suit worn is this card's alternate colour.</summary>
    public bool SelectedAnotherColorSuit => _selectedAnotherColorSuit;

    /// <summary>One row per item, numbered by position; none for no list.</summary>
    public static new List<IdolSuitSelectableAdaptor<T>> CreateAdaptorList(
        IEnumerable<T>? list,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null) =>
        CreateList(list, (i, value) => new IdolSuitSelectableAdaptor<T>(i, value, onClick, onRefresh, onLongPress, grayOutRule));

    /// <summary>Sets the mark and the alternate colour's icon together, redrawing the row once.</summary>
    public void SetSelectedMarkWithSelectedAnotherColorSuit(bool selectedMark, bool selectedAnotherColorSuitIcon)
    {
        _selectedAnotherColorSuit = selectedAnotherColorSuitIcon;
        SetSelectedMark(selectedMark);
    }
}
