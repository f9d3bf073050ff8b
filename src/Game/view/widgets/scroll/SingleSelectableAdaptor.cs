namespace Tolvane.View.Common.Scroll;

/// <summary>A row of a list with one picked row; unlike the multi-select row it is not selectable until the screen says so.</summary>
public class SingleSelectableAdaptor<T> : SelectableAdaptorBase<T>, ISingleSelectableAdaptor
{
    public SingleSelectableAdaptor(
        int index,
        T valueObject,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null)
        : base(selectable: false, index, valueObject, onClick, onRefresh, onLongPress, grayOutRule)
    {
    }

    /// <inheritdoc cref="CellAdaptor{T}.CreateAdaptorList"/>
    public static new List<SingleSelectableAdaptor<T>> CreateAdaptorList(
        IEnumerable<T>? list,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null) =>
        CreateList(list, (i, value) => new SingleSelectableAdaptor<T>(i, value, onClick, onRefresh, onLongPress, grayOutRule));
}
