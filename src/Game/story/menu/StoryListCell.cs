using Engine;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.StorySelect;

/// <summary>What the story menu's list cells share: the tap bound to the row shown and a "new" badge made from its template.</summary>
/// <remarks>Main thread only. A recycled cell: the list rebinds it to each row it comes to show.</remarks>
public abstract class StoryListCell<T> : ViewBase, ICell, IRefreshEvent
    where T : class
{
    private CellAdaptor<T>? _adaptor;

    public SimpleButton? CellButton { get; set; }

    /// <summary>The holder of the "new" badge.</summary>
    public SceneObject? NewIcon { get; set; }

    /// <summary>The badge's template, hidden where it lies.</summary>
    public SceneObject? NewIconPrefab { get; set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<T>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnRefreshCell() => OnUpdateCell();

    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is { } value)
        {
            Show(value);
        }
    }

    /// <summary>Draws the row's value.</summary>
    protected abstract void Show(T value);

    /// <summary>A tap: the row's click event.</summary>
    protected virtual void OnClick() => _adaptor?.InvokeClickEvent();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        CellButton?.AddEvent(InputEventType.OnClick, OnClick);
        NewBadge.Place(NewIconPrefab, NewIcon);
    }
}
