using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Item;
using static Tolvane.DM.ItemListDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>
/// What the player holds, tab by tab: rows of icon, name, amount and date, the paid rows opening their history, and on
/// the Support tab the support item cells; the Support tab is offered only while support items are open.
/// </summary>
/// <remarks>Main thread only. The Support tab's caution mark follows whether a held stock expires within a day, checked on opening and once a second.</remarks>
public class UserItemListDialogItem : CommonDialogItemBase
{
    public const string ItemListCategoryKey = "ItemListCategoryKey";

    /// <summary>Seconds between the checks of the caution mark.</summary>
    public static readonly float CautionInterval = 1.0f;

    private IScheduleWorker? _cautionScheduler;

    /// <summary>The tab buttons, by tab number: Billing, Nurture, Support, Other.</summary>
    public SimpleButton[] Tabs { get; set; } = [];

    /// <summary>The Support tab's caution mark.</summary>
    public SceneObject? SupportCaution { get; set; }

    public TolvaneScrollList? ListView { get; set; }

    public SceneObject? ItemCellTemplate { get; set; }

    public SceneObject? SupportCellTemplate { get; set; }

    /// <summary>Shown when the tab holds nothing.</summary>
    public Label? EmptyText { get; set; }

    public ItemListTabType CurrentTab { get; private set; }

    public override Attr Attribute => Attr.CloseButton | Attr.HorizonLarge;

    public override string? Title => SettingsDM.GetUserItemListTitle();

    /// <summary>The bag that opens the list on the tab.</summary>
    public static Memory CreateParameter(ItemListTabType tabType)
    {
        var bag = new Memory();
        bag.Set(ItemListCategoryKey, tabType);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        var tab = parameter?.Get<ItemListTabType>(ItemListCategoryKey) ?? ItemListTabType.Billing;
        var supportOpen = IsOpenSupportItem();
        CurrentTab = tab == ItemListTabType.Support && !supportOpen ? ItemListTabType.Billing : tab;
        if (Tabs.Length > (int)ItemListTabType.Support)
        {
            Tabs[(int)ItemListTabType.Support].SceneObject.SetActive(supportOpen);
        }
    }

    public override void OnOpen()
    {
        ShowTab(CurrentTab);
        CheckCaution();
        _cautionScheduler = Scheduler.Schedule(CautionInterval, CheckCaution);
    }

    public override void OnClose()
    {
        Scheduler.Stop(_cautionScheduler);
        _cautionScheduler = null;
    }

    /// <summary>Builds the tab's list afresh and shows it from the top.</summary>
    public void ShowTab(ItemListTabType tab)
    {
        CurrentTab = tab;
        for (var i = 0; i < Tabs.Length; i++)
        {
            Tabs[i].Clickable = i != (int)tab;
        }

        var rows = GetUserItemList(tab);
        EmptyText?.SceneObject.SetActive(rows.Count == 0);
        if (ListView is not { } list)
        {
            return;
        }

        // The two tabs' rows are cells of different templates: the pool is made afresh for the other one.
        var template = tab == ItemListTabType.Support ? SupportCellTemplate : ItemCellTemplate;
        if (!ReferenceEquals(list.CellPrefab, template) && template is not null)
        {
            list.ClearAllCells(false);
            list.CellPrefab = template;
        }

        if (tab == ItemListTabType.Support)
        {
            list.BindAdaptors(CellAdaptor<UserItemDecoretor>.CreateAdaptorList(rows.Select(row => new UserItemDecoretor(row)), onRefresh: _ => ShowTab(ItemListTabType.Support)));
        }
        else
        {
            list.BindAdaptors(CellAdaptor<IUserItem>.CreateAdaptorList(rows, OpenHistory));
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        for (var i = 0; i < Tabs.Length; i++)
        {
            var tab = (ItemListTabType)i;
            Tabs[i].AddEvent(InputEventType.OnClick, () => ShowTab(tab));
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => Scheduler.Stop(_cautionScheduler);

    private static void OpenHistory(CellAdaptor<IUserItem> adaptor)
    {
        if (adaptor.ValueObject is BillingUserItem item)
        {
            CommonDialog.Open(AssetPath.VirtualMoneyHistoryDialogItemPath, VirtualMoneyHistoryDialogItem.CreateParameter(item));
        }
    }

    private void CheckCaution() => SupportCaution?.SetActive(IsOpenSupportItem() && HasShortRemainingExpirySupportItem());
}
