using Tolvane.Extends;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Card;

/// <summary>One crown set item in the item select: its thumbnail, the amount held and the button that picks it.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CrownItemSelectCell : CrownItemCellBase
{
    private int _itemId;
    private Action<int>? _onClick;

    public SimpleButton? Button { get; set; }

    public int ItemId => _itemId;

    /// <summary>Shows the item; the button picks it only when selectable.</summary>
    public void Setup(CrownChallengeDM.RequiredItem item, bool selectable, Action<int>? onClick)
    {
        ArgumentNullException.ThrowIfNull(item);
        (_itemId, _onClick) = (item.ItemId, onClick);
        Button?.Clickable = selectable;
        ShowItem(item, false);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, () => _onClick?.Invoke(_itemId));
    }
}
