using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Tolvane.View.Shop;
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

    /// <summary>Where the start effect is made.</summary>
    public SceneObject? EffectContainer { get; set; }

    /// <summary>The start effect: "root/chara" holds one child a slot, each with a raw image on its first child, and a one-shot animator.</summary>
    public SceneObject? StartEffectPrefab { get; set; }

    /// <summary>The copy of the start effect, hidden but while it plays.</summary>
    public SceneObject? StartEffect { get; private set; }

    /// <summary>Whether the start effect is playing.</summary>
    public bool IsPlayingStartEffect { get; private set; }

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
        GestureDetector.AttachToArea(SwipeObject);
        SwipeObject?.AddEvent(SwipeGestureType.SwipeLeft, _ => OnSwipe(true));
        SwipeObject?.AddEvent(SwipeGestureType.SwipeRight, _ => OnSwipe(false));
        FormationButton?.AddEvent(InputEventType.OnClick, OnClickFormationButton);
        AutoFormationButton?.AddEvent(InputEventType.OnClick, OnClickAutoFormationButton);
        RewardButton?.AddEvent(InputEventType.OnClick, static () => ExpeditionRewardDialogItem.Open(ExpeditionDM.CurrentExpeditionID));
        BonusBromideButton?.AddEvent(InputEventType.OnClick, OnClickBonusBromideButton);
        ExpeditionStartButton?.AddEvent(InputEventType.OnClick, OnClickExpeditionStartButton);
        ImmediateReturnButton?.AddEvent(InputEventType.OnClick, OnClickImmediateReturnButton);
        ExpeditionCompleteButton?.AddEvent(InputEventType.OnClick, OnClickExpeditionCompleteButton);
        if (StartEffectPrefab is { } prefab)
        {
            StartEffect = SceneObject.Instantiate(prefab, EffectContainer ?? SceneObject);
            StartEffect.SetActive(false);
        }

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

    private void OnClickFormationButton() => EntryPoint?.LoadSubScene(SubSceneInfo.ExpeditionDeckEdit, null, true);

    // A deck that cannot be filled changes nothing; a full one is saved to the deck cache once the player agrees.
    private void OnClickAutoFormationButton()
    {
        var deck = ExpeditionDM.GetAutoOrganizedDeck();
        if (deck.Cards.Any(static card => card.CardThumbnail is null))
        {
            MessageDialog.Open(ExpeditionDM.GetExpeditionAutoFormationTitle(), ExpeditionDM.GetExpeditionAutoFormationFailureMessage(), DialogAttribute.YesButton);
            return;
        }

        ExpeditionDeckBulkEditSaveConfirmDialogItem.Open(deck, ExpeditionDM.GetExpeditionAutoFormationTitle(), ExpeditionDM.GetExpeditionAutoFormationMessage(),
            () => ExpeditionDM.SaveDeck(deck, _ => LoadExpeditionDetail()), null);
    }

    private void OnClickBonusBromideButton()
    {
        if (_bonusInfo is { } bonusInfo && bonusInfo.HasBonus())
        {
            CommonDialog.Open(AssetPath.ExpeditionBonusCardDialogItemPath, ExpeditionBonusCardDialogItem.CreateParameter(bonusInfo));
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

        ExpeditionDM.CheckStartExpedition(info, () => Runner.Run(PlayStartEffect(OnStarted)), static (title, message) => MessageDialog.Open(title, message, DialogAttribute.YesButton));
    }

    private void OnStarted()
    {
        ExpeditionStartButton?.Clickable = false;
        ImmediateReturnButton?.Clickable = true;
        LoadExpeditionDetail();
    }

    // The deck's pictures go into the effect under the text guard, then the effect plays under the plain guard.
    private IEnumerator<ICompleter?> PlayStartEffect(Action callback)
    {
        IsPlayingStartEffect = true;
        Loading.Show(Loading.LoadingType.GuardedText);
        yield return SetUpStartEffectCardImage();
        Loading.Hide(Loading.LoadingType.GuardedText);
        Loading.Show(Loading.LoadingType.Guarded);
        StartEffect?.SetActive(true);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.ExpeditionStart));
        yield return new Completer(WaitForEffectEnd);
        StartEffect?.SetActive(false);
        Loading.Hide(Loading.LoadingType.Guarded);
        IsPlayingStartEffect = false;
        callback();
    }

    // Each picture stays with its slot: a slot without one leaves its figure empty rather than shifting the later pictures.
    private Completer SetUpStartEffectCardImage() => new(done =>
    {
        var figures = StartEffect?.FindChild("root/chara");
        var loads = new List<IAsyncOperation>();
        var cards = ExpeditionDM.GetCurrentDeck().Cards;
        for (var slot = 0; slot < cards.Count; slot++)
        {
            var image = figures is { } chara && slot < chara.Children.Count && chara.GetChild(slot).Children.Count > 0
                ? chara.GetChild(slot).GetChild(0).GetComponent<RawImage>()
                : null;
            image?.Texture = null;
            if (cards[slot].CardThumbnail is not { } thumbnail || image is null)
            {
                continue;
            }

            var picture = new CardImage(thumbnail.CardId, thumbnail.Image.CardImageStep);
            if (string.IsNullOrEmpty(picture.CardAssetPath))
            {
                continue;
            }

            loads.Add(AssetLoader.LoadAsync<Texture2D>(picture.CardAssetPath, texture =>
            {
                image.Texture = texture;
                if (picture.ThumbnailLargeTrimInfo is { } trim)
                {
                    TrimMaterial.Apply(image, texture, trim, StartEffectThumbnailUIWidth, StartEffectThumbnailUIHeight);
                }
            }));
        }

        WaitUntilDone(loads, done);
    });

    private static void WaitUntilDone(List<IAsyncOperation> loads, Action done)
    {
        if (loads.TrueForAll(static load => load.IsDone))
        {
            done();
            return;
        }

        Scheduler.DelayFrame(() => WaitUntilDone(loads, done));
    }

    // An effect without an animator or a state to play (an asset at odds with the screen) counts as ended at once,
    // said once, so the guard never outlives a start the server has taken.
    private void WaitForEffectEnd(Action done)
    {
        var animator = StartEffect?.GetComponentInChildren<Animator>(true);
        if (animator is null || string.IsNullOrEmpty(animator.GetCurrentAnimatorStateInfo(0).Name))
        {
            TnLogger.Warn("The expedition start effect has nothing to play; it counts as ended.");
            done();
            return;
        }

        WaitForState(animator, done);
    }

    private static void WaitForState(Animator animator, Action done)
    {
        if (animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f)
        {
            done();
            return;
        }

        Scheduler.DelayFrame(() => WaitForState(animator, done));
    }

    private void OnClickImmediateReturnButton() =>
        CommonDialog.Open(AssetPath.ExpeditionReduceTimeDialogItemPath, ExpeditionReduceTimeDialogItem.CreateParameter(CheckReduceTime, new ExpeditionDM.ReduceTimePreview()));

    /// <summary>Spends the live points: a return opens the result; a shortened run says by how many minutes and shows the expedition again.</summary>
    public void CheckReduceTime(int consumeLivePoint) => ExpeditionDM.ReduceTimeReturn(consumeLivePoint, LoadResult, useLivePoint =>
        MessageDialog.Open(
            ExpeditionDM.GetExpeditionReduceTimeResultTitle(),
            string.Format(CultureInfo.InvariantCulture, ExpeditionDM.GetExpeditionReduceTimeResultMessage(), useLivePoint, useLivePoint * (MConstant.ExpeditionLpExchangeSec / 60)),
            DialogAttribute.YesButton,
            (_, _) => LoadExpeditionDetail()));

    /// <summary>Calls the expedition back at the full price; without the points it offers the present box and the shop.</summary>
    /// <remarks>No control of this screen reaches it: the immediate-return button shortens by the amount chosen.</remarks>
    public void CheckImmediateReturn() => ExpeditionDM.ImmediateReturn(LoadResult, static () =>
        CommonDialog.Open(AssetPath.LivePointShortageDialogItemPath, LivePointShortageDialogItem.CreateParam(OnClickLPShortagePresent, OnClickLPShortageShop)));

    private static void OnClickLPShortagePresent() => LivePointShortage.OpenPresentBox(PresentBoxFilterCond.LivePoint);

    private static void OnClickLPShortageShop() => ShopDialog.Open(ProductCategory.LivePoint, null, null, true);

    private void LoadResult() => EntryPoint?.LoadSubScene(SubSceneInfo.ExpeditionResultUserReward, null, true);

    private void OnClickExpeditionCompleteButton() => ExpeditionDM.FinishExpeditionReturn(LoadResult);
}
