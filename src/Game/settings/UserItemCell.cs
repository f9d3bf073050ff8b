using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Settings;

/// <summary>A row of the item list: the item's icon with its amount, its name, detail and date; a row with paid and free parts opens its history.</summary>
/// <remarks>Main thread only.</remarks>
public class UserItemCell : ViewBase, ICell
{
    private CellAdaptor<IUserItem>? _adaptor;

    public Transform? ThumbnailContainer { get; set; }

    public Label? ItemName { get; set; }

    public Label? Detail { get; set; }

    public Label? Date { get; set; }

    /// <summary>Shown on rows whose history can be opened; a tap on it opens the history.</summary>
    public SimpleButton? HistoryButton { get; set; }

    public ItemElement? Item { get; private set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<IUserItem>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is not { } row)
        {
            return;
        }

        Item?.ApplyItem(row, endPlusText: row.IsDisplayMax);
        ItemName?.Text = row.Name;
        Detail?.Text = row.Detail;
        Date?.Text = row.Date;
        HistoryButton?.SceneObject.SetActive(row is BillingUserItem);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Item = ItemElement.Create(ThumbnailContainer);
        Item.UseCellAmountLook();
        HistoryButton?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
    }
}
