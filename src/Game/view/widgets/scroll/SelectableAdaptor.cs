namespace Tolvane.View.Common.Scroll;

/// <summary>A row of a list in which several rows can be picked; rows start selectable and unnumbered.</summary>
public class SelectableAdaptor<T> : CellAdaptor<T>, ISelectableAdaptor
{
    private int _selectedOrder;
    private bool _selectedMark;
    private bool _selectable = true;

    public SelectableAdaptor(
        int index,
        T valueObject,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null)
        : base(index, valueObject, onClick, onRefresh, onLongPress, grayOutRule)
    {
    }

    public virtual int SelectedOrder => _selectedOrder;

    public virtual bool SelectedMark => _selectedMark;

    public virtual bool Selectable => _selectable;

    /// <inheritdoc cref="CellAdaptor{T}.CreateAdaptorList"/>
    public static new List<SelectableAdaptor<T>> CreateAdaptorList(
        IEnumerable<T>? list,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null) =>
        CreateList(list, (i, value) => new SelectableAdaptor<T>(i, value, onClick, onRefresh, onLongPress, grayOutRule));

    public virtual void SetSelectedMark(bool b)
    {
        _selectedMark = b;
        InvokeRefreshEvent();
    }

    public virtual void SetSelectedOrder(int order)
    {
        _selectedOrder = order;
        InvokeRefreshEvent();
    }

    public virtual void SetSelectable(bool b)
    {
        _selectable = b;
        InvokeRefreshEvent();
    }
}
