/*
 * Adds a pick number to the mark and switch kept by the base row. A new number is stored first and
 * then announced through the inherited refresh event, which reaches the handlers only while the
 * row's events are on; otherwise the number just waits in the row to be read.
 */
namespace Tolvane.View.Common.Scroll;

/// <summary>A row of a list in which several rows can be picked; rows start selectable and unnumbered.</summary>
public class SelectableAdaptor<T> : SelectableAdaptorBase<T>, ISelectableAdaptor
{
    /// <summary>
    /// Independent of the picked mark: SetSelectedMark(false) leaves the old number here.
    /// </summary>
    private int _selectedOrder;

    public SelectableAdaptor(
        int index,
        T valueObject,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null)
        : base(selectable: true, index, valueObject, onClick, onRefresh, onLongPress, grayOutRule)
    {
    }

    public virtual int SelectedOrder => _selectedOrder;

    /// <inheritdoc cref="CellAdaptor{T}.CreateAdaptorList"/>
    public static new List<SelectableAdaptor<T>> CreateAdaptorList(
        IEnumerable<T>? list,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null) =>
        CreateList(list, (i, value) => new SelectableAdaptor<T>(i, value, onClick, onRefresh, onLongPress, grayOutRule));

    /// <summary>
    /// Takes the number as given, with no range or duplicate check; numbering the rows consistently
    /// is up to the caller.
    /// </summary>
    public virtual void SetSelectedOrder(int order)
    {
        // Must precede the refresh, whose handlers run synchronously and would otherwise read the
        // previous number.
        _selectedOrder = order;
        InvokeRefreshEvent();
    }
}
