using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Item;

/// <summary>
/// A row of the item list: the item's icon with its amount, its name, detail and date; a currency with paid and free
/// parts shows both in its name and opens its history.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class BillingUserItem : ViewBase, ICell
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
        // Only the currency row itself carries both parts; rows derived from it show their plain name.
        var isCurrency = row.GetType() == typeof(DM.BillingUserItem);
        ItemName?.Text = isCurrency ? ((DM.BillingUserItem)row).NameWithAmount : row.Name;
        Detail?.Text = row.Detail;
        Date?.SceneObject.SetActive(!string.IsNullOrEmpty(row.Date));
        Date?.Text = row.Date;
        HistoryButton?.SceneObject.SetActive(isCurrency);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Item = ItemElement.Create(ThumbnailContainer);
        Item.UseCellAmountLook();
        HistoryButton?.AddEvent(InputEventType.OnClick, OpenHistory);
    }

    private void OpenHistory()
    {
        if (_adaptor?.ValueObject is DM.BillingUserItem item)
        {
            CommonDialog.Open(AssetPath.VirtualMoneyHistoryDialogItemPath, VirtualMoneyHistoryDialogItem.CreateParameter(item));
        }
    }
}
