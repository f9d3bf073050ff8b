namespace Tolvane.View.Common.Scroll;

/// <summary>A row of a list with one picked row; unlike the multi-select row it is not selectable until the screen says so.</summary>
public class SingleSelectableAdaptor<T> : CellAdaptor<T>, ISingleSelectableAdaptor
{
    private bool _selectedMark;
    private bool _selectable;

    public SingleSelectableAdaptor(
        int index,
        T valueObject,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null)
        : base(index, valueObject, onClick, onRefresh, onLongPress, grayOutRule)
    {
    }

    public virtual bool SelectedMark => _selectedMark;

    public virtual bool Selectable => _selectable;

    /// <inheritdoc cref="CellAdaptor{T}.CreateAdaptorList"/>
    public static new List<SingleSelectableAdaptor<T>> CreateAdaptorList(
        IEnumerable<T>? list,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null) =>
        CreateList(list, (i, value) => new SingleSelectableAdaptor<T>(i, value, onClick, onRefresh, onLongPress, grayOutRule));

    public virtual void SetSelectedMark(bool b)
    {
        _selectedMark = b;
        InvokeRefreshEvent();
    }

    public virtual void SetSelectable(bool b)
    {
        _selectable = b;
        InvokeRefreshEvent();
    }
}
