using Mirrane;

namespace Tolvane.View.Common.Scroll;

/// <summary>
/// One data row of a game list: its index, its value, shared named parameters, the screen's handlers and the link to the
/// cell that shows it now. A screen changes rows through their adaptors, never through cells.
/// </summary>
/// <remarks>
/// Events run only while a cell shows the row (<see cref="SetCellEventEnabled"/>); the screen's handler runs before the
/// cell's own reaction. Main thread only.
/// </remarks>
public class CellAdaptor<T> : IAdaptor
{
    private readonly Func<CellAdaptor<T>, bool>? _defaultGrayOutRule;
    private readonly Action<CellAdaptor<T>>? _defaultClickEvent;
    private readonly Action<CellAdaptor<T>>? _defaultLongPressEvent;
    private readonly Action<CellAdaptor<T>>? _defaultRefreshEvent;
    private Action? _clickEvent;
    private Action? _refreshEvent;
    private bool _eventEnabled;

    public CellAdaptor(
        int index,
        T valueObject,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null)
    {
        Index = index;
        ValueObject = valueObject;
        _defaultClickEvent = onClick;
        _defaultRefreshEvent = onRefresh;
        _defaultLongPressEvent = onLongPress;
        _defaultGrayOutRule = grayOutRule;
    }

    public virtual int Index { get; }

    public T ValueObject { get; private set; }

    /// <summary>Named extra values every cell of the list may read; none before the first <see cref="AddParameter{M}"/>.</summary>
    public IMemory? Param { get; private set; }

    /// <summary>The screen's grey-out rule for this row, asked on every read; false without a rule.</summary>
    public bool GrayOut => _defaultGrayOutRule?.Invoke(this) ?? false;

    /// <summary>One adaptor per element, indexed by position, all with the same handlers; empty for no list.</summary>
    public static List<CellAdaptor<T>> CreateAdaptorList(
        IEnumerable<T>? list,
        Action<CellAdaptor<T>>? onClick = null,
        Action<CellAdaptor<T>>? onRefresh = null,
        Action<CellAdaptor<T>>? onLongPress = null,
        Func<CellAdaptor<T>, bool>? grayOutRule = null) =>
        CreateList(list, (i, value) => new CellAdaptor<T>(i, value, onClick, onRefresh, onLongPress, grayOutRule));

    /// <summary>Sets a named value; a later call with the same key replaces it.</summary>
    public void AddParameter<M>(string key, M value) => (Param ??= new Memory()).Set(key, value);

    /// <summary>Replaces the value and redraws the row's cell, if one shows it.</summary>
    public void UpdateValueObject(T vo)
    {
        ValueObject = vo;
        InvokeRefreshEvent();
    }

    public void SetCellEventEnabled(bool b) => _eventEnabled = b;

    public void InvokeClickEvent()
    {
        if (_eventEnabled)
        {
            _defaultClickEvent?.Invoke(this);
            _clickEvent?.Invoke();
        }
    }

    /// <summary>Only the screen's long-press handler: cells have none.</summary>
    public void InvokeLongPressEvent()
    {
        if (_eventEnabled)
        {
            _defaultLongPressEvent?.Invoke(this);
        }
    }

    public void InvokeRefreshEvent()
    {
        if (_eventEnabled)
        {
            _defaultRefreshEvent?.Invoke(this);
            _refreshEvent?.Invoke();
        }
    }

    public virtual void UpdateCellClickEvent(Action onClick) => _clickEvent = onClick;

    public virtual void UpdateCellRefreshEvent(Action onRefresh) => _refreshEvent = onRefresh;

    /// <summary>One adaptor per element in element order, made with its position; empty for no list.</summary>
    protected static List<TAdaptor> CreateList<TAdaptor>(IEnumerable<T>? list, Func<int, T, TAdaptor> make) =>
        list is null ? [] : [.. list.Select((value, i) => make(i, value))];
}
