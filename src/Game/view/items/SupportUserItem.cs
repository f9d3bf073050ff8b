using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;
using static Tolvane.DM.ItemListDM;

namespace Tolvane.View.Item;

/// <summary>
/// A Support tab row: the item with its stock, expiry and effect time and its use button, or the running mark and the
/// time left while it runs, or gray with the zero text once none is left; checked once a second.
/// </summary>
/// <remarks>Main thread only. The row's adaptor holds the running count, lowered as effects end and stocks expire.</remarks>
public class SupportUserItem : ViewBase, ICell
{
    /// <summary>Seconds between the cell's checks.</summary>
    public static readonly float SchedulerInterval = 1.0f;

    private CellAdaptor<UserItemDecoretor>? _adaptor;
    private IScheduleWorker? _scheduler;
    private IScheduleWorker? _effectValidTimeCountScheduler;

    public enum ViewStateType
    {
        None = 0,
        UnUsedItem = 1,
        UsingItem = 2,
        DoNotHaveItem = 3,
    }

    public Transform? ThumbnailContainer { get; set; }

    public Label? ItemName { get; set; }

    public Label? Detail { get; set; }

    public Label? ExpirationDate { get; set; }

    public Image? EffectValidTextImage { get; set; }

    public Label? EffectValidText { get; set; }

    public SceneObject? AmountZeroTextObject { get; set; }

    public SimpleButton? UseItemButton { get; set; }

    /// <summary>Shown instead of the use button while this row's item runs.</summary>
    public SceneObject? UsingItemButtonObject { get; set; }

    public SceneObject? CellGrayoutObject { get; set; }

    public ItemElement? Item { get; private set; }

    public ViewStateType CurrentViewState { get; private set; }

    private Tolvane.DM.SupportUserItem? SupportItemVO => _adaptor?.ValueObject.UserItem as Tolvane.DM.SupportUserItem;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<UserItemDecoretor>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell() => UpdateView();

    /// <summary>Shows the row and picks its state, then checks the time now and once a second.</summary>
    public void UpdateView()
    {
        StopWorkers();
        if (_adaptor is not { } adaptor || SupportItemVO is not { } row)
        {
            return;
        }

        var amount = adaptor.ValueObject.Amount;
        Item?.ApplyItem(row);
        if (amount > MConstant.DisplayMaxSupportItem)
        {
            Item?.ChangeAmountPlus(amount);
        }
        else
        {
            Item?.ChangeAmount(amount);
        }

        Detail?.Text = row.Detail;
        ItemName?.Text = row.Name;
        CurrentViewState = amount == 0 ? ViewStateType.DoNotHaveItem : IsAvailableSupportItem() ? ViewStateType.UsingItem : ViewStateType.UnUsedItem;
        if (CurrentViewState == ViewStateType.DoNotHaveItem)
        {
            ShowStock(row, false);
        }
        else
        {
            ShowStock(row, true);
            if (CurrentViewState == ViewStateType.UsingItem && IsUsingSupportItemWithMattchedId(row.ItemId))
            {
                _effectValidTimeCountScheduler = Scheduler.Schedule(SchedulerInterval, UpdateRemainingTime);
                UpdateRemainingTime();
                UseItemButton?.SceneObject.SetActive(false);
                UsingItemButtonObject?.SetActive(true);
                EffectValidTextImage?.Color = UIColor.ColorType.PosiPink.GetColor();
            }
        }

        _scheduler = Scheduler.Schedule(SchedulerInterval, CheckTime);
        CheckTime();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Item = ItemElement.Create(ThumbnailContainer);
        Item.UseCellAmountLook();
        UseItemButton?.AddEvent(InputEventType.OnClick, OnUseItem);
    }

    /// <inheritdoc/>
    protected override void OnFinish() => StopWorkers();

    // A held stock shows its expiry, effect time and use button; none held shows only the zero text over the gray.
    private void ShowStock(Tolvane.DM.SupportUserItem row, bool held)
    {
        ExpirationDate?.Text = row.ExpirationDateText;
        ExpirationDate?.SceneObject.SetActive(held && row.ExpirationDateText.Length > 0);
        EffectValidText?.Text = row.EffectValidTime;
        EffectValidText?.SceneObject.SetActive(held);
        EffectValidTextImage?.SceneObject.SetActive(held);
        EffectValidTextImage?.Color = UIColor.ColorType.LumeriBlue.GetColor();
        AmountZeroTextObject?.SetActive(!held);
        CellGrayoutObject?.SetActive(!held);
        UseItemButton?.SceneObject.SetActive(held);
        UsingItemButtonObject?.SetActive(false);
    }

    private void UpdateRemainingTime()
    {
        if (IsAvailableSupportItem())
        {
            EffectValidText?.Text = GetUsingSupportItemRemainingTime();
            return;
        }

        // The effect has ended: the one in use is spent.
        if (_adaptor is { } adaptor)
        {
            adaptor.ValueObject.Amount -= 1;
        }

        UpdateView();
    }

    private void CheckTime()
    {
        if (SupportItemVO is not { } row)
        {
            return;
        }

        UseItemButton?.Clickable = !IsAvailableSupportItem();
        ExpirationDate?.Color = (IsShortExpirationDateSupportItem(row.ExpirationDate) ? UIColor.ColorType.CautionRed : UIColor.ColorType.BaseBlue).GetColor();
        if (CurrentViewState == ViewStateType.UnUsedItem && IsExpirationDateCurrentTimePast(row.ExpirationDate) && _adaptor is { } adaptor)
        {
            adaptor.ValueObject.Amount = 0;
            UpdateView();
        }
    }

    private void OnUseItem()
    {
        if (SupportItemVO is not { } row)
        {
            return;
        }

        CommonDialog.Open(AssetPath.SupportItemShouldUseConfilmDialogItemPath, SupportItemShouldUseConfirmDialogItem.CreateParameter(row, row.EffectValidTime), (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                UseSupportItem(row.ItemId, row.EffectType, Refresh, OnRefused);
            }
        });
    }

    private void OnRefused() => MessageDialog.Open(
        GetSupporItemShouldUseConfilmFailTitle(),
        GetSupporItemShouldUseConfilmFailMessage(),
        CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.HorizonLarge,
        (_, _) => Refresh());

    private void Refresh() => _adaptor?.InvokeRefreshEvent();

    private void StopWorkers()
    {
        Scheduler.Stop(_scheduler);
        Scheduler.Stop(_effectValidTimeCountScheduler);
        _scheduler = null;
        _effectValidTimeCountScheduler = null;
    }
}
