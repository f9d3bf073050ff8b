using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using ContentBoard = Tolvane.DM.ContentBoardDM.ContentBoard;
using ContentGroup = Tolvane.DM.ContentBoardDM.ContentGroup;

namespace Tolvane.View.Card;

/// <summary>
/// A card's content board, opened full screen with the card master id in its bag: the card's picture and title, the
/// carousel of the board's stages, and the selected stage's pane with the items it takes and its unlock buttons, or
/// what it opened once unlocked.
/// </summary>
/// <remarks>
/// Main thread only. An ultra-rare card whose special voice may play offers the replay of its gacha animation; the
/// replay's white fades out over the board. Before leaving for the item shop or the present box the board leaves a
/// return point in the card scene's top screen, so the player comes back to the same stage.
/// </remarks>
public sealed partial class ContentBoardDialogItem : FullScreenDialogItemBase
{
    /// <summary>The bag key of the card master id, also the key under which a card id travels back to the card's screens.</summary>
    public const string CardIdParamKey = "CardIdKey";

    /// <summary>The bag key of the stage index to focus on (re)load.</summary>
    public const string FocusIndexKey = "FocusIndexKey";

    /// <summary>The bag key that reopens the item shop over the board.</summary>
    public const string IsOpenItemShopKey = "IsOpenItemShop";

    /// <summary>The sub-scene name of the board's guides.</summary>
    public const string TutorialKey = "ContentBoardDialog";

    /// <summary>The seconds the carousel takes to move to a stage.</summary>
    public const float FocusMoveTime = 0.2f;

    private readonly List<ContentBoardRequiredItemCell> _requiredItems = [];
    private SceneObject? _flowCellPrefab;
    private SceneObjectTemplate? _requiredItemTemplate;
    private SceneObjectTemplate? _cardTemplate;
    private Tolvane.View.Common.Card.Card? _card;
    private string _title = string.Empty;
    private TweenSingle? _fadeInTween;

    /// <summary>The card master id of the board shown; 0 before set-up.</summary>
    public int CardId { get; private set; }

    /// <summary>The board shown; none before the load.</summary>
    public ContentBoard? ContentBoard { get; private set; }

    /// <summary>The index of the selected stage.</summary>
    public int ContentCellIndex { get; private set; }

    /// <summary>Whether the premium board is shown instead of the normal one.</summary>
    public bool ShowPremiumBoard { get; private set; }

    /// <summary>The cells of the selected stage's items.</summary>
    public IReadOnlyList<ContentBoardRequiredItemCell> RequiredItems => _requiredItems;

    public override bool IsSceneTitleStyle => true;

    public override string Title => _title;

    public override bool HasGlobalMenu => true;

    public override BackgroundTheme? BackgroundTheme => ContentBoardDM.GetBackgroundImageAssetTheme();

    public override SoundCueInfo? OnOpenSE => null;

    public Transform? CardContainer { get; set; }

    public ScrollSelectViewHorizontal? CarouselFlow { get; set; }

    public Label? ContentName { get; set; }

    public Label? CardNameText { get; set; }

    public Transform? ItemContainer { get; set; }

    /// <summary>The pane of a stage of a reached rank.</summary>
    public SceneObject? ConstContent { get; set; }

    /// <summary>The pane of a stage whose rank the card has not reached.</summary>
    public SceneObject? RankUnreachedContent { get; set; }

    public Label? RankUnreachedText { get; set; }

    public SimpleButton? RankUnreachedButton { get; set; }

    /// <summary>The start marker the first stage's cell carries.</summary>
    public SceneObject? StartCell { get; set; }

    /// <summary>The coins held, beside the paid shop's button.</summary>
    public Label? CoinLabel { get; set; }

    public SimpleButton? CoinButton { get; set; }

    /// <summary>Replays the card's gacha animation, set in the asset.</summary>
    public SimpleButton? ReplayGachaAnimationButton { get; set; }

    /// <summary>The white the replay ends on, faded out over the board; set in the asset.</summary>
    public Image? FadeImage { get; set; }

    /// <summary>The flow cells the carousel shows now.</summary>
    public IReadOnlyList<ContentBoardFlowCell> GetVisiableFlowCells() =>
        CarouselFlow?.Content.SceneObject.Children.Where(child => child.ActiveSelf).Select(child => child.GetComponent<ContentBoardFlowCell>()).OfType<ContentBoardFlowCell>().ToList() ?? [];

    /// <summary>A bag that opens the board of the card.</summary>
    public static Memory CreateParameter(int cardId)
    {
        var bag = new Memory();
        bag.Set(CardIdParamKey, cardId);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        CardId = parameter?.Get(CardIdParamKey, 0) ?? 0;
        ShowPremiumBoard = false;
        _title = CardMaster.Get(CardId) is { } card ? CardDetailDialogDM.CardName(card) : string.Empty;
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => CreateCompleter(done => ContentBoardDM.GetContentBoardAsync(CardId, board =>
    {
        ContentBoard = board;
        done();
    }));

    /// <inheritdoc/>
    public override PackageManager.DownloadPackageOperation? DownloadAssets() =>
        ContentBoardSelect.PackagesToDownload(CardId) is { Count: > 0 } keys ? PackageManager.DownloadPackages(keys, static () => { }, SystemMessageDialog.ConnectionErrorRetry) : null;

    /// <inheritdoc/>
    public override void OnOpen()
    {
        SetupContentBoard(false);
        if (Parameter?.Get(IsOpenItemShopKey, false) == true)
        {
            OpenItemShop();
        }
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
    }

    /// <summary>Wraps a step that calls its completion action into a completer.</summary>
    public static ICompleter CreateCompleter(Action<Action> action) => new Completer(action);

    /// <summary>Shows the board from its first stage's view: the card, the carousel and its focus, the replay button.</summary>
    public void SetupContentBoard(bool playCellAnimation)
    {
        ContentCellIndex = 0;
        SetupCard();
        SetupContentCells(playCellAnimation);
        SetupReplayGachaButtonVisible();
    }

    /// <summary>Reads the board shown again from the model, then shows it.</summary>
    public void ReloadContentBoard(bool playCellAnimation)
    {
        ContentBoard = ShowPremiumBoard ? ContentBoardDM.GetPremiumBoard(CardId) : ContentBoardDM.GetContentBoard(CardId);
        SetupContentBoard(playCellAnimation);
    }

    /// <summary>The reload after another screen: a return point left in the board select screen becomes the bag first.</summary>
    public void SafeReloadContentBoard(bool playCellAnimation)
    {
        if (!SceneObject.IsAlive(SceneObject))
        {
            TnLogger.Error("ContentBoardDialogItem has been destroyed");
            return;
        }

        if (Transition.GetTopSubScene(SceneInfo.Card) is { Info.SubSceneName: "ContentBoardSelect", Param: Memory bag })
        {
            Parameter = bag;
        }

        ReloadContentBoard(playCellAnimation);
    }

    /// <summary>Makes the card's picture once, with its sign and comment, and titles the pane.</summary>
    public void SetupCard()
    {
        if (CardContainer is not { } container || container.SceneObject.Children.Count > 0 || ContentBoard is not { } board || _cardTemplate is null)
        {
            return;
        }

        _card = _cardTemplate.Instantiate(container).GetComponent<Tolvane.View.Common.Card.Card>();
        _card?.SetCardImage(board.CardImage, true, true);
        _card?.SetParentSize();
        CardNameText?.Text = board.ContentTitle;
    }

    /// <summary>Fills the carousel with the board's stages and focuses the stage to unlock next, or the one a return point names.</summary>
    public void SetupContentCells(bool playAnimation)
    {
        if (ContentBoard is not { } board || CarouselFlow is not { } carousel)
        {
            return;
        }

        var groups = board.ContentGroups;
        var candidate = groups.FindLastIndex(group => group.IsReleasableNormalBoardContent() || group.IsPremiumOrNextReleasedConditions());
        var found = candidate >= 0;
        _extensionContentGroupList = null;
        carousel.VirtualCellCount = groups.Count;
        carousel.FillCells(_flowCellPrefab);
        carousel.RelayoutAllCells();
        if (!found)
        {
            candidate = groups.Count - 1;
        }

        var animated = false;
        if (board.ExtensionContentGroups is { Count: > 0 })
        {
            candidate = SetupExtension(board, candidate, found);
            if (board.CanSwitchPremiumBoard)
            {
                FadeSwitchButton(0f, 0f);
            }
        }
        else if (playAnimation)
        {
            foreach (var cell in GetVisiableFlowCells().Where(cell => cell.Index >= 0 && cell.Index <= carousel.SelectedCellIndex + 1 && cell.Index < groups.Count))
            {
                cell.UpdateView(cell.Index, board);
                OfferSwitchButton(cell, board);
            }

            animated = found;
        }

        if (Parameter is { } bag && bag.ContainsKey(FocusIndexKey))
        {
            carousel.JumpByIndex(bag.Get(FocusIndexKey, 0));
            bag.Remove(FocusIndexKey);
        }
        else if (candidate != carousel.SelectedCellIndex)
        {
            if (candidate > 0 && animated)
            {
                carousel.MoveByIndex(candidate, FocusMoveTime);
            }
            else
            {
                carousel.JumpByIndex(candidate);
            }
        }

        OnSelectCell(null, carousel.SelectedCellIndex);
    }

    /// <summary>Shows the replay button exactly when the card's gacha animation can be replayed.</summary>
    public void SetupReplayGachaButtonVisible() => ReplayGachaAnimationButton?.SceneObject.SetActive(ContentBoardDM.CanReplayGachaAnimation(CardId));

    /// <summary>Shows the selected stage's name and the cells of the items it takes: the simple list once unlocked, the total otherwise.</summary>
    public void SetupContentDetail()
    {
        if (SelectedGroup() is not { } group)
        {
            return;
        }

        ContentName?.Text = group.Name;
        ClearRequiredItems();
        var unlocked = group.UnlockStatus == ContentBoardUnlockStatus.Unlocked;
        if (ItemContainer is not { } container || _requiredItemTemplate is null)
        {
            return;
        }

        foreach (var item in unlocked ? group.Requirement.SimpleItemList : group.Requirement.TotalItemList)
        {
            if (_requiredItemTemplate.Instantiate(container).GetComponent<ContentBoardRequiredItemCell>() is { } cell)
            {
                cell.Setup(item, unlocked);
                _requiredItems.Add(cell);
            }
        }

        // The row places its children on a rebuild only.
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)container);
    }

    /// <summary>Shows the coins held.</summary>
    public void UpdateSnsCoinUI() => CoinLabel?.Text = ContentBoardDM.GetUserSnsCoinAmount().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Opens the replay over the board; once it has faded out, the board fades in from its white.</summary>
    public void OnReplayGachaAnimationClick() => FeatureProviders.GachaReplay.Open(CardId, () =>
    {
        FadeImage?.SceneObject.SetActive(true);
        _fadeInTween?.Start();
    });

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _cardTemplate = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardPath);
        _requiredItemTemplate = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ContentBoardRequiredItemCellPath);
        _flowCellPrefab = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ContentBoardFlowCellPath).Instantiate(SceneObject.Transform);
        _flowCellPrefab.SetActive(false);
        CarouselFlow?.AddUpdateEvent(OnUpdateCell);
        CarouselFlow?.AddSelectEvent(OnSelectCell);
        CarouselFlow?.AddDeselectEvent(OnDeselectCell);
        ReplayGachaAnimationButton?.AddEvent(InputEventType.OnClick, OnReplayGachaAnimationClick);
        CoinButton?.AddEvent(InputEventType.OnClick, () => FeatureProviders.OpenShop(ProductCategory.VirtualMoney, null, null, false));
        AwakeButtons();
        AwakeExtension();
        AwakePremium();
        var tween = new TweenSingle { Begin = 1f, Final = 0f, Duration = FeatureProviders.GachaReplay.FadeDuration };
        tween.OnUpdate(step => FadeImage?.Color = new Color(1f, 1f, 1f, step.Value));
        tween.OnComplete(_ => FadeImage?.SceneObject.SetActive(false));
        _fadeInTween = tween;
        FadeImage?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        UpdateSnsCoinUI();
        ViewObserver.Instance.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _fadeInTween?.Kill();
        FinishExtension();
        FinishPremium();
        _card?.SceneObject.Destroy();
        CarouselFlow?.StopAdjustTransition();
        CarouselFlow?.ClearAllCells();
        ClearRequiredItems();
        base.OnFinish();
    }

    private ContentGroup? SelectedGroup() => ContentBoard?.ContentGroups is { } groups && ContentCellIndex >= 0 && ContentCellIndex < groups.Count ? groups[ContentCellIndex] : null;

    private void OnUpdateCell(SceneObject cell, int index)
    {
        if (cell.GetComponent<ContentBoardFlowCell>() is { } flow && ContentBoard is { } board && index >= 0 && index < board.ContentGroups.Count)
        {
            flow.UpdateView(index, board);
            flow.UpdateStartCell(StartCell);
            OfferSwitchButton(flow, board);
            InitExtensionWhiteoutEffect(flow, index);
        }
    }

    private void OnSelectCell(SceneObject? cell, int index)
    {
        if (ContentBoard is not { } board || index < 0 || index >= board.ContentGroups.Count)
        {
            return;
        }

        ContentCellIndex = index;
        if (cell?.GetComponent<ContentBoardFlowCell>() is { } flow)
        {
            flow.ShowSelectedEffect(true);
            cell.SetAsLastSibling();
        }

        var group = board.ContentGroups[index];
        ConstContent?.SetActive(!group.IsRankUnreached);
        RankUnreachedContent?.SetActive(group.IsRankUnreached);
        if (group.IsRankUnreached)
        {
            RankUnreachedText?.Text = ContentBoardDM.GetRankUnreachedText(group.CardRank);
            return;
        }

        SetupContentDetail();
        SetupUnlockButtons();
    }

    private static void OnDeselectCell(SceneObject cell, int index) => cell.GetComponent<ContentBoardFlowCell>()?.ShowSelectedEffect(false);

    private void ClearRequiredItems()
    {
        foreach (var cell in _requiredItems)
        {
            // Out of the row's layout at once; the object goes at the frame's end.
            cell.SceneObject.SetActive(false);
            cell.SceneObject.Destroy();
        }

        _requiredItems.Clear();
    }
}
