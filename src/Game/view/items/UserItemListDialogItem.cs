using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using static Tolvane.DM.ItemListDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>
/// What the player holds, tab by tab: rows of icon, name, amount and date, the paid rows opening their history, and on
/// the Support tab the support item cells in a list of their own; the Support tab is offered only while support items
/// are open, and without it the dialog takes the large frame with larger tab labels.
/// </summary>
/// <remarks>Main thread only. The Support tab's caution mark follows whether a held stock expires within a day, checked on opening and once a second.</remarks>
public class UserItemListDialogItem : CommonDialogItemBase
{
    public const string ItemListCategoryKey = "ItemListCategoryKey";

    /// <summary>Seconds between the checks of the caution mark.</summary>
    public static readonly float UpdateInterval = 1.0f;

    private float _updateCountdown;
    private bool _isOpen;

    /// <summary>The tab buttons, by tab number: Billing, Nurture, Support, Other.</summary>
    public SimpleButton[] Tabs { get; set; } = [];

    /// <summary>The tab buttons' label styles, enlarged while the Support tab is away.</summary>
    public TextStyle[] TabLabelStyles { get; set; } = [];

    /// <summary>The Support tab's caution mark.</summary>
    public SceneObject? SupportCaution { get; set; }

    /// <summary>The rows of every tab but Support.</summary>
    public TolvaneScrollList? ListView { get; set; }

    /// <summary>The support item cells of the Support tab.</summary>
    public TolvaneScrollList? SupportListView { get; set; }

    /// <summary>Shown when the tab holds nothing.</summary>
    public Label? EmptyText { get; set; }

    public ItemListTabType CurrentTab { get; private set; }

    public override Attr Attribute => Attr.CloseButton | (IsOpenSupportItem() ? Attr.HorizonExLarge : Attr.HorizonLarge);

    public override string? Title => SettingsDM.GetUserItemListTitle();

    /// <summary>The bag that opens the list on the tab.</summary>
    public static Memory CreateParameter(ItemListTabType tabType)
    {
        var bag = new Memory();
        bag.Set(ItemListCategoryKey, tabType);
        return bag;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        var rows = LoadCellTemplate(AssetPath.ShopUserItemPath, ListView);
        return IsOpenSupportItem() ? new MixedAsyncOperation([rows, LoadCellTemplate(AssetPath.SupportItemCellPath, SupportListView)]) : rows;
    }

    public override void Setup(IMemory? parameter)
    {
        var tab = parameter?.Get<ItemListTabType>(ItemListCategoryKey) ?? ItemListTabType.Billing;
        CurrentTab = tab == ItemListTabType.Support && !IsOpenSupportItem() ? ItemListTabType.Billing : tab;
    }

    public override void OnOpen()
    {
        _updateCountdown = UpdateInterval;
        if (!IsOpenSupportItem())
        {
            foreach (var style in TabLabelStyles)
            {
                style.FontSize = TextStyle.FontSizeType.SIZE20;
            }

            if (Tabs.Length > (int)ItemListTabType.Support)
            {
                Tabs[(int)ItemListTabType.Support].SceneObject.SetActive(false);
            }

            SupportListView?.SceneObject.SetActive(false);
        }

        CheckCaution();
        _isOpen = true;
        UpdateScrollItem();
    }

    /// <summary>Gives the rows' cells back to the list's pool.</summary>
    public override void OnClose()
    {
        _isOpen = false;
        ListView?.ClearAllCells(true);
    }

    /// <summary>A tab was chosen: a tab number makes it the current tab, and the current tab's list is built afresh either way.</summary>
    public void OnActiveTabChanged(int index)
    {
        if (index is >= (int)ItemListTabType.Billing and <= (int)ItemListTabType.Other)
        {
            CurrentTab = (ItemListTabType)index;
        }

        UpdateScrollItem();
    }

    /// <summary>Builds the current tab's list afresh and shows it from the top.</summary>
    public void UpdateScrollItem()
    {
        var tab = CurrentTab;
        for (var i = 0; i < Tabs.Length; i++)
        {
            Tabs[i].Clickable = i != (int)tab;
        }

        var isSupport = tab == ItemListTabType.Support;
        ListView?.SceneObject.SetActive(!isSupport);
        SupportListView?.SceneObject.SetActive(isSupport);
        var rows = GetUserItemList(tab);
        var list = isSupport ? SupportListView : ListView;
        if (list?.CellPrefab is not null)
        {
            if (isSupport)
            {
                list.BindAdaptors(CellAdaptor<UserItemDecoretor>.CreateAdaptorList(rows.Select(row => new UserItemDecoretor(row)), onRefresh: _ => UpdateScrollItem()));
            }
            else
            {
                list.BindAdaptors(CellAdaptor<IUserItem>.CreateAdaptorList(rows, onRefresh: _ => UpdateScrollItem()));
            }

            list.JumpByIndex(0);
        }

        EmptyText?.SceneObject.SetActive(rows.Count == 0);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        for (var i = 0; i < Tabs.Length; i++)
        {
            var index = i;
            Tabs[i].AddEvent(InputEventType.OnClick, () => OnActiveTabChanged(index));
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        _updateCountdown -= Time.DeltaTime;
        if (_updateCountdown <= 0f)
        {
            CheckCaution();
            _updateCountdown = UpdateInterval;
        }
    }

    /// <summary>
    /// Loads a cell template and makes a hidden copy of it the list's cell pattern; a template arriving after the dialog
    /// opened shows the current tab again, now with cells.
    /// </summary>
    private IAsyncOperation LoadCellTemplate(string path, TolvaneScrollList? list) =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            if (list is not null && list.CellPrefab is null)
            {
                var cell = template.Instantiate(SceneObject.Transform);
                cell.SetActive(false);
                list.CellPrefab = cell;
                if (_isOpen)
                {
                    UpdateScrollItem();
                }
            }
        });

    private void CheckCaution() => SupportCaution?.SetActive(IsOpenSupportItem() && HasShortRemainingExpirySupportItem());
}
