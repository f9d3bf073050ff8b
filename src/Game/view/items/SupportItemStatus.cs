using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Tolvane.View.Settings;
using static Tolvane.DM.SupportItemStatusDM;

namespace Tolvane.View.Common.SupportItemStatus;

/// <summary>
/// Whether a support item runs: its icon and time left, or the unused label with a badge while a held stock expires within
/// a day; a tap opens the item list on its Support tab.
/// </summary>
/// <remarks>Main thread only. Until <see cref="Setup"/> or a support item notification it shows nothing and a tap does nothing.</remarks>
public class SupportItemStatus : ViewBase, IObservable
{
    /// <summary>Seconds between the widget's checks of the badge and the time left.</summary>
    public static readonly float UpdateInterval = 1.0f;

    private readonly Dictionary<ObserveType, Action<bool?>?> _onNotified = [];
    private ViewStateType _viewState = ViewStateType.Init;
    private SupportItemStatusInfo _info = new(null, 0);
    private float _nextUpdateTime;

    public enum ViewStateType
    {
        Init = 0,
        UnusedItem = 1,
        UsedItem = 2,
    }

    public SimpleButton? Button { get; set; }

    public SceneObject? ExclamationBadge { get; set; }

    public Image? LabelFrame { get; set; }

    public Label? LabelText { get; set; }

    public Label? DiscriptionText { get; set; }

    public RectTransform? ItemThumbnailContainer { get; set; }

    public ItemElement? Item { get; private set; }

    public ViewStateType ViewState => _viewState;

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>Shows the current status; screens call it when they show the widget.</summary>
    public void Setup()
    {
        SetState(ViewStateType.Init);
        ApplySupportItemStatus();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, OnClick);
        if (ItemThumbnailContainer is { } container)
        {
            Item = ItemElement.Create(container);
            if (Item.Transform is RectTransform rect)
            {
                rect.SizeDelta = container.Rect.Size;
            }
        }

        _onNotified[ObserveType.SupportItem] = _ => ApplySupportItemStatus();
    }

    /// <inheritdoc/>
    protected override void OnStart() => ViewObserver.Instance.Register(this);

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_viewState == ViewStateType.Init)
        {
            return;
        }

        _nextUpdateTime -= Time.DeltaTime;
        if (_nextUpdateTime > 0f)
        {
            return;
        }

        _nextUpdateTime = UpdateInterval;
        if (_viewState == ViewStateType.UnusedItem)
        {
            ExclamationBadge?.SetActive(HasShortRemainingExpirySupportItem());
        }
        else if (!_info.IsAvailable)
        {
            SetState(ViewStateType.UnusedItem);
        }
        else
        {
            DiscriptionText?.Text = GetDiscriptionForUsedItem(_info.EffectExpiredAt);
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => ViewObserver.Instance.UnRegister(this);

    private void ApplySupportItemStatus()
    {
        _info = GetSupportItemStatusInfo();
        SetState(_info.IsAvailable ? ViewStateType.UsedItem : ViewStateType.UnusedItem);
    }

    // Only a real change lays the widget out again.
    private void SetState(ViewStateType state)
    {
        if (state == _viewState)
        {
            return;
        }

        _viewState = state;
        switch (state)
        {
            case ViewStateType.UsedItem:
                LabelFrame?.Color = UIColor.ColorType.PosiPink.GetColor();
                LabelText?.Text = GetLabelForUsedItem();
                DiscriptionText?.Text = GetDiscriptionForUsedItem(_info.EffectExpiredAt);
                ExclamationBadge?.SetActive(false);
                Item?.ApplyItem(_info.Item);
                ItemThumbnailContainer?.SceneObject.SetActive(true);
                break;
            case ViewStateType.UnusedItem:
                LabelFrame?.Color = UIColor.ColorType.LumeriBlue.GetColor();
                LabelText?.Text = GetLabelForUnusedItem();
                DiscriptionText?.Text = GetDiscriptionForUnusedItem();
                ExclamationBadge?.SetActive(HasShortRemainingExpirySupportItem());
                ItemThumbnailContainer?.SceneObject.SetActive(false);
                break;
            default:
                return;
        }

        _nextUpdateTime = UpdateInterval;
    }

    private void OnClick()
    {
        if (_viewState != ViewStateType.Init)
        {
            CommonDialog.Open(AssetPath.UserItemListDialogItemPath, UserItemListDialogItem.CreateParameter(ItemListTabType.Support));
        }
    }
}
