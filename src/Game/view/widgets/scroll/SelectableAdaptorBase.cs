namespace Tolvane.View.Common.Scroll;

/// <summary>The picked mark and the selectable switch that the multi- and single-select rows share; each change redraws the row.</summary>
public abstract class SelectableAdaptorBase<T> : CellAdaptor<T>
{
    private bool _selectedMark;
    private bool _selectable;

    /// <summary>A row that starts selectable or not, which is where the two kinds of row differ; the rest is the plain row's.</summary>
    protected SelectableAdaptorBase(
        bool selectable,
        int index,
        T valueObject,
        Action<CellAdaptor<T>>? onClick,
        Action<CellAdaptor<T>>? onRefresh,
        Action<CellAdaptor<T>>? onLongPress,
        Func<CellAdaptor<T>, bool>? grayOutRule)
        : base(index, valueObject, onClick, onRefresh, onLongPress, grayOutRule)
    {
        _selectable = selectable;
    }

    public virtual bool SelectedMark => _selectedMark;

    public virtual bool Selectable => _selectable;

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
