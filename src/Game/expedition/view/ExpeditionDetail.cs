using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;
using SupportItemStatusView = Tolvane.View.Common.SupportItemStatus.SupportItemStatus;

namespace Tolvane.View.Expedition;

/// <summary>
/// One expedition in detail: its header, its deck, the idols it admits and the buttons of its state; the arrows and a
/// swipe page through the usable expeditions, wrapping at both ends.
/// </summary>
/// <remarks>Main thread only. It always shows <see cref="ExpeditionDM.CurrentExpeditionID"/>, loaded afresh at every set-up and change.</remarks>
public sealed class ExpeditionDetail : SubSceneBase
{
    public const float StartEffectThumbnailUIWidth = 120f;

    public const float StartEffectThumbnailUIHeight = 210f;

    private List<ExpeditionDM.ExpeditionListCellInfo> _pages = [];
    private ExpeditionDM.ExpeditionBonusInfo? _bonusInfo;

    public ExpeditionListCell? ExpeditionInfoCell { get; set; }

    public SimpleButton? RightButton { get; set; }

    public SimpleButton? LeftButton { get; set; }

    public SwipeGestureUmpire? SwipeObject { get; set; }

    /// <summary>The deck's slot widgets, in slot order.</summary>
    public CardThumbnailView[] CardList { get; set; } = [];

    /// <summary>The deck's leader mark.</summary>
    public RawImage? MainTex { get; set; }

    public TextView? ConditionText { get; set; }

    public SimpleButton? FormationButton { get; set; }

    public SimpleButton? AutoFormationButton { get; set; }

    public SimpleButton? RewardButton { get; set; }

    public SimpleButton? BonusBromideButton { get; set; }

    public SimpleButton? ExpeditionStartButton { get; set; }

    public SimpleButton? ImmediateReturnButton { get; set; }

    public SimpleButton? ExpeditionCompleteButton { get; set; }

    public SupportItemStatusView? SupportItem { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>The expeditions the paging walks through, in the list's order.</summary>
    public IReadOnlyList<ExpeditionDM.ExpeditionListCellInfo> Pages => _pages;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        EntryPoint?.SetTitle(ExpeditionDM.GetExpeditionDetailTitle(), ExpeditionDM.GetExpeditionDetailMessage());
        LoadExpeditionDetail();
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        new MixedAsyncOperation([AssetLoader.LoadAsync<Texture2D>(Deck.CenterIconAssetPaths, texture => MainTex?.Texture = texture)]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (ExpeditionDM.IsOpenSupportItem)
        {
            SupportItem?.Setup();
        }
    }

    /// <summary>Pages to the next usable expedition, or the previous one, wrapping at the ends.</summary>
    public void OnChangeExpedition(bool isNext)
    {
        var count = _pages.Count;
        if (count == 0)
        {
            return;
        }

        var index = _pages.FindIndex(static page => page.Id == ExpeditionDM.CurrentExpeditionID);
        var next = isNext ? (index + 1) % count : (index + count - 1) % count;
        ExpeditionDM.CurrentExpeditionID = _pages[next].Id;
        LoadExpeditionDetail();
    }

    /// <summary>A swipe pages as the arrows do, with its sound; with one usable expedition it does nothing.</summary>
    public void OnSwipe(bool isNext)
    {
        if (_pages.Count == 1)
        {
            return;
        }

        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CardContentPageEjection));
        OnChangeExpedition(isNext);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RightButton?.AddEvent(InputEventType.OnClick, () => OnChangeExpedition(true));
        LeftButton?.AddEvent(InputEventType.OnClick, () => OnChangeExpedition(false));
        SwipeObject?.AddEvent(SwipeGestureType.SwipeLeft, _ => OnSwipe(true));
        SwipeObject?.AddEvent(SwipeGestureType.SwipeRight, _ => OnSwipe(false));
        FormationButton?.AddEvent(InputEventType.OnClick, OnClickFormationButton);
        AutoFormationButton?.AddEvent(InputEventType.OnClick, OnClickAutoFormationButton);
        RewardButton?.AddEvent(InputEventType.OnClick, static () => ExpeditionRewardDialogItem.Open(ExpeditionDM.CurrentExpeditionID));
        BonusBromideButton?.AddEvent(InputEventType.OnClick, OnClickBonusBromideButton);
        ExpeditionStartButton?.AddEvent(InputEventType.OnClick, OnClickExpeditionStartButton);
        ImmediateReturnButton?.AddEvent(InputEventType.OnClick, OnClickImmediateReturnButton);
        ExpeditionCompleteButton?.AddEvent(InputEventType.OnClick, OnClickExpeditionCompleteButton);
        if (!ExpeditionDM.IsOpenSupportItem && SupportItem is not null)
        {
            SupportItem.SceneObject.SetActive(false);
        }

        base.OnAwake();
    }

    private ExpeditionDM.ExpeditionListCellInfo? Header => ExpeditionInfoCell?.CellInfo;

    private void LoadExpeditionDetail()
    {
        var row = ExpeditionMaster.Select("WHERE id = ?", ExpeditionDM.CurrentExpeditionID).FirstOrDefault();
        if (row is null || ExpeditionDM.GetExpedition(row) is not { } info)
        {
            TnLogger.Error("The expedition {0} has no row to show in detail.", ExpeditionDM.CurrentExpeditionID);
            return;
        }

        ExpeditionInfoCell?.SetupForDetailScene(info, OnRunningEndCell);
        _bonusInfo = ExpeditionDM.GetCurrentExpeditionBonus();
        _pages = ExpeditionDM.GetExpeditionList().FindAll(static page => !page.IsGrayout && page.Status is not (ExpeditionStatus.Lock or ExpeditionStatus.NotAvailable));
        var deck = ExpeditionDM.GetCurrentDeck();
        SetUpExpeditionButtonActive(info);
        SetUpExpeditionButtonClickable(info, deck);
        ConditionText?.Text = ExpeditionDM.GetRegulationIdolNames();
        var thumbnails = ExpeditionDM.GetExpeditionDetailCardThumbnails(deck);
        for (var slot = 0; slot < CardList.Length && slot < thumbnails.Count; slot++)
        {
            CardList[slot].ApplyValueObject(CardThumbnailObject.Generate(thumbnails[slot], CardThumbnailPattern.ExpeditionDetail)!, false, false, null, false);
        }
    }

    // The header found no time left: it shows the expedition back, with the collect button.
    private void OnRunningEndCell(ExpeditionListCell cell)
    {
        if (cell.CellInfo is not { } info)
        {
            return;
        }

        var finished = ExpeditionDM.GetRunningToFinishVO(info);
        ExpeditionInfoCell?.SetupForDetailScene(finished, OnRunningEndCell);
        SetUpExpeditionButtonActive(finished);
    }

    private void SetUpExpeditionButtonActive(ExpeditionDM.ExpeditionListCellInfo info)
    {
        var complete = info.Status == ExpeditionStatus.Finish || (info.Status == ExpeditionStatus.Running && ExpeditionDM.IsExpeditionRunningEnd(info));
        ExpeditionCompleteButton?.SceneObject.SetActive(complete);
        ExpeditionStartButton?.SceneObject.SetActive(!complete);
        ImmediateReturnButton?.SceneObject.SetActive(!complete);
    }

    private void SetUpExpeditionButtonClickable(ExpeditionDM.ExpeditionListCellInfo info, ExpeditionDeck deck)
    {
        var standby = info.Status == ExpeditionStatus.Standby;
        ExpeditionStartButton?.Clickable = standby && deck.Cards.All(static card => card.CardThumbnail is not null);
        FormationButton?.Clickable = standby;
        AutoFormationButton?.Clickable = standby;
        ImmediateReturnButton?.Clickable = info.Status == ExpeditionStatus.Running;
        var paging = _pages.Count != 1;
        RightButton?.Clickable = paging;
        LeftButton?.Clickable = paging;
    }

    private void OnClickFormationButton() => EntryPoint?.LoadSubSceneIfBuilt(SubSceneInfo.ExpeditionDeckEdit, null, true);

    // A deck that cannot be filled changes nothing; a full one is saved to the deck cache once the player agrees.
    private void OnClickAutoFormationButton()
    {
        var deck = ExpeditionDM.GetAutoOrganizedDeck();
        if (deck.Cards.Any(static card => card.CardThumbnail is null))
        {
            MessageDialog.Open(ExpeditionDM.GetExpeditionAutoFormationTitle(), ExpeditionDM.GetExpeditionAutoFormationFailureMessage(), DialogAttribute.YesButton);
            return;
        }

        MessageDialog.Open(ExpeditionDM.GetExpeditionAutoFormationTitle(), ExpeditionDM.GetExpeditionAutoFormationMessage(), DialogAttribute.YesButton | DialogAttribute.NoButton, (button, _) =>
        {
            if (button == ButtonType.Yes)
            {
                ExpeditionDM.SaveDeck(deck, _ => LoadExpeditionDetail());
            }
        });
    }

    private void OnClickBonusBromideButton()
    {
        if (_bonusInfo?.HasBonus() == true)
        {
            TnLogger.Warn("The bonus card dialog is not built; the screen stays.");
            return;
        }

        MessageDialog.Open(ExpeditionDM.GetBonusCardDialogTitle(), ExpeditionDM.GetBonusCardDialogEmptyMessage(), DialogAttribute.YesButton);
    }

    private void OnClickExpeditionStartButton()
    {
        if (Header is not { } info)
        {
            return;
        }

        ExpeditionDM.CheckStartExpedition(info, LoadExpeditionDetail, static (title, message) => MessageDialog.Open(title, message, DialogAttribute.YesButton));
    }

    private static void OnClickImmediateReturnButton() => TnLogger.Warn("The reduce-time dialog is not built; the screen stays.");

    private void OnClickExpeditionCompleteButton() =>
        ExpeditionDM.FinishExpeditionReturn(() => EntryPoint?.LoadSubScene(SubSceneInfo.ExpeditionResultUserReward, null, true));
}
