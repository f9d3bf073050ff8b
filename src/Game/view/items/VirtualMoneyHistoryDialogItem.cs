/*
 * Loads a currency's history and shows its balances and lines in a scroll list. The item travels
 * from CreateParameter through the bag to Setup, which must run before LoadDM because the request
 * is made for ItemVO. When the history arrives, Show stores it, fills the labels and binds one
 * adaptor per line for SnsCoinHistoryItem to draw.
 */
using Engine.UI;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using static Tolvane.DM.ItemListDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Item;

/// <summary>The history of a currency with paid and free parts: its free and paid balances over the server's lines, newest first.</summary>
/// <remarks>Main thread only. Until the history arrives the title names no currency; a failed request leaves the dialog loading.</remarks>
public class VirtualMoneyHistoryDialogItem : CommonDialogItemBase
{
    public const string ItemKey = "ItemKey";

    private const string HistoryTag = "history";

    public Label? FreeSnsCoin { get; set; }

    public Label? PaymentSnsCoin { get; set; }

    public Label? InfoText { get; set; }

    public Label? FreeLabel { get; set; }

    public Label? PaymentLabel { get; set; }

    public Label? BalanceTitle { get; set; }

    public TolvaneScrollList? ListView { get; set; }

    public Engine.SceneObject? CellTemplate { get; set; }

    public DM.BillingUserItem? ItemVO { get; private set; }

    public VirtualMoneyHistory? History { get; private set; }

    public override Attr Attribute => Attr.CloseButton | Attr.HorizonLarge;

    /// <summary>
    /// Both parts are needed: the icon comes from the loaded history, the name from the item.
    /// </summary>
    public override string? Title => History is { } history && ItemVO is { } item
        ? SettingsDM.GetVirtualMoneyHistoryTitle(history.IconSpritePath, item.Name)
        : SettingsDM.GetVirtualMoneyHistoryTitle(string.Empty, string.Empty);

    public static Memory CreateParameter(DM.BillingUserItem item)
    {
        var bag = new Memory();
        bag.Set(ItemKey, item);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        ItemVO = parameter?.Get<DM.BillingUserItem?>(ItemKey);
        // A pattern the list already has is kept; the template only fills an empty slot.
        if (ListView is { CellPrefab: null } list && CellTemplate is { } cell)
        {
            list.CellPrefab = cell;
        }
    }

    /// <summary>
    /// Without an item there is nothing to request, so null is returned. Otherwise done is called
    /// only after Show, so the labels and rows are filled by the time loading completes.
    /// </summary>
    public override ICompleter? LoadDM() => ItemVO is { } item
        ? new Completer(done => GetVirtualMoneyHistory(item, history =>
        {
            Show(item, history);
            done();
        }))
        : null;

    /// <summary>
    /// Title changes once Show has set History, so the common parts are rebuilt on opening.
    /// </summary>
    public override void OnOpen() => RebuildCommonParts();

    public override void OnClose() => ListView?.ClearAllCells(true);

    private void Show(DM.BillingUserItem item, VirtualMoneyHistory history)
    {
        History = history;
        FreeSnsCoin?.Text = history.FreeSnsCoin;
        PaymentSnsCoin?.Text = history.PaymentSnsCoin;
        var adaptors = CellAdaptor<VirtualMoneyHistoryItem>.CreateAdaptorList(history.VirtualMoneyHistoryItems);
        foreach (var adaptor in adaptors)
        {
            // Each row finds out whether it is last by comparing its index with this count: of 3
            // lines, index 2 gets the bottom corners. It is added before binding, since a row
            // without it reads 0 and never matches.
            adaptor.AddParameter(SnsCoinHistoryItem.CountKey, adaptors.Count);
        }

        ListView?.BindAdaptors(adaptors);
        var tag = history.IconSpritePath;
        InfoText?.Text = GetInfo(tag, item.Name);
        FreeLabel?.Text = LocaleDM.GetText(HistoryTag, "history_item_unit_text_free_item", tag) ?? string.Empty;
        PaymentLabel?.Text = LocaleDM.GetText(HistoryTag, "history_item_unit_text_billing_item", tag) ?? string.Empty;
        BalanceTitle?.Text = LocaleDM.GetText(HistoryTag, "history_item_unit_text_billing_item_balance", tag, item.Name) ?? string.Empty;
    }
}
