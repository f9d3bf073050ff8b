using System.Globalization;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using CardThumbnail = Tolvane.DM.CardThumbnail;

namespace Tolvane.View.Card;

/// <summary>
/// The medal exchange: the player's cards as a pickable list, a preview of the medals (and, under the medal rule, the
/// content-unlock items) the pick gives, the limit check, two confirmations, the exchange and a list of what came.
/// </summary>
/// <remarks>
/// Main thread only. The screen holds two layouts, one per medal rule; the rule's switch picks one at each wake and
/// load. The selection lives in the tile list until the list is reloaded or cleared.
/// </remarks>
public sealed class MedalExchange : SubSceneBase
{
    /// <summary>The key of the screen's first-visit guide.</summary>
    public const string GuideKeyName = "MedalExchange";

    private const int ExecuteFontSize = 24;

    private EntryPoint? _entryPoint;
    private string _executeText = string.Empty;
    private List<SelectableAdaptor<CardThumbnailObject>> _selectableAdaptors = [];

    public CardListExecuteButton? CardListExecuteButton { get; set; }

    public CardListExecuteButton? OldCardListExecuteButton { get; set; }

    public SelectableTileList? SelectableList { get; set; }

    public SelectableTileList? OldSelectableList { get; set; }

    /// <summary>Silver, Gold and Premier medals, then the nine content-unlock items by attribute and rarity.</summary>
    public MedalExchangeItem[] MedalItems { get; set; } = [];

    /// <summary>Premier, Gold and Silver medals.</summary>
    public MedalExchangeItem[] OldMedalItems { get; set; } = [];

    public SceneObject? CardSelectCommonNode { get; set; }

    public SceneObject? OldCardSelectCommonNode { get; set; }

    public CardListControlButton? CardListControlButton { get; set; }

    public CardListControlButton? OldCardListControlButton { get; set; }

    public Label? MessageText { get; set; }

    public Label? OldMessageText { get; set; }

    public Label? SelectedExchangeObjectText { get; set; }

    public Label? OldSelectedExchangeObjectText { get; set; }

    public SimpleButton? ItemShopButton { get; set; }

    public SimpleButton? MemorialBoardButton { get; set; }

    public SimpleButton? MedalShopButton { get; set; }

    public SceneObject? BgObject { get; set; }

    public SceneObject? AfterStatusBackground { get; set; }

    public SceneObject? BeforeStatusBackground { get; set; }

    public IReadOnlyList<SelectableAdaptor<CardThumbnailObject>> SelectableAdaptors => _selectableAdaptors;

    /// <summary>The player's cards of the kept rarities at the last reload.</summary>
    public int LowRarityCardNumCache { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Whether the layout of the medal rule (twelve lines, shop and board buttons) is the one in force.</summary>
    public static bool IsNewLayout => MedalDM.IsOpenMedalLessonSpeciallesson;

    private CardListExecuteButton? ExecuteButton => IsNewLayout ? CardListExecuteButton : OldCardListExecuteButton;

    private SelectableTileList List => (IsNewLayout ? SelectableList : OldSelectableList) ?? throw new InvalidOperationException($"[{nameof(MedalExchange)}] {Name} has no card list for its layout.");

    private MedalExchangeItem[] Lines => IsNewLayout ? MedalItems : OldMedalItems;

    private SceneObject? SelectCommonNode => IsNewLayout ? CardSelectCommonNode : OldCardSelectCommonNode;

    private CardListControlButton? ControlButton => IsNewLayout ? CardListControlButton : OldCardListControlButton;

    private Label? Message => IsNewLayout ? MessageText : OldMessageText;

    /// <summary>Takes the scene's entry point, whose particle texture the thumbnails show and which opens card details.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => LessonPanels.LoadCell(IsNewLayout ? SelectableList : OldSelectableList, AssetPath.CardThumbnailPath, Transform);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        FeatureProviders.OpenFirstVisitGuide(GuideKeyName, IsNewLayout ? GuideScene.MedalExchangeFirstVisitV2 : GuideScene.MedalExchangeFirstVisitV1, null);
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.MedalExchange);
        ControlButton?.Initialize(FilterSorterScene.MedalExchange, query, OnFilterChanged, OnFilterChanged);
        Message?.SceneObject.SetActive(false);
        SelectCommonNode?.SetActive(true);
        SetupExecuteButton();
        ReloadCardList(query);
        // Bound before the first layout, when the grid's viewport has no size yet: the cells are made again a frame later.
        Scheduler.DelayFrame(() => (IsNewLayout ? SelectableList : OldSelectableList)?.TileView?.RefreshAllCells(false), Scheduler.WorkerLifeTime.Default);
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        SelectCommonNode?.SetActive(false);
        Message?.SceneObject.SetActive(false);
        List.Unbind();
        _selectableAdaptors = [];
    }

    /// <summary>Lists the exchangeable cards of the query afresh, with nothing picked.</summary>
    public void ReloadCardList(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        ExecuteButton?.Clickable = false;
        var objects = MedalDM.GetMedalExchangeCards(query).Select(CardObject).ToList();
        _selectableAdaptors = SelectableAdaptor<CardThumbnailObject>.CreateAdaptorList(objects, OnClickCard, OnRefreshCard, OnLongPressCard, GrayOutRule);
        List.BindAdaptors(_selectableAdaptors);
        Message?.SceneObject.SetActive(objects.Count == 0);
        LowRarityCardNumCache = CardListDM.GetLowRarityCardNum();
        UpdatePreview();
    }

    /// <summary>Greyed: the card may not be given up, is in a deck, is locked, or its pick would leave too few cards of the kept rarities.</summary>
    public static bool GrayOutRule(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        return Thumbnail(adaptor) is { } card && (!card.IsExpendable || card.InDeck || card.IsLocked || adaptor is SelectableAdaptor<CardThumbnailObject> { Selectable: false });
    }

    /// <summary>A tap picks or drops the card; a greyed one refuses with a sound.</summary>
    public void OnClickCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (GrayOutRule(adaptor))
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        List.ToggleSelected((ISelectableAdaptor)adaptor, IsMaxSelect, true);
        OnSelectionChanged();
    }

    /// <summary>A picked card that turned greyed (locked from its detail, say) leaves the selection.</summary>
    public void OnRefreshCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        // A cleared pick has lost its mark before its refresh, so the clear's own pass leaves the selection alone.
        if (adaptor is ISelectableAdaptor { SelectedMark: true } selectable && List.IsSelectedAdaptor(selectable) && GrayOutRule(adaptor))
        {
            List.RemoveSelected(selectable);
            OnSelectionChanged();
        }
    }

    public bool IsMaxSelect() => List.GetSelectedCount() >= MedalDM.GetMaxConsumedCard();

    /// <summary>Drops every pick.</summary>
    public void OnClickClearButton()
    {
        ExecuteButton?.Clickable = false;
        List.ClearSelected();
        UpdatePreview();
    }

    /// <summary>
    /// Shows what the pick gives and its count; short of a full pick, a card of the kept rarities stays pickable only
    /// while the player would still keep more of them than the least after one more pick.
    /// </summary>
    public void UpdatePreview()
    {
        var selected = SelectedCards();
        var lines = MedalDM.GetPreviewMedalList(selected);
        var shown = Lines;
        for (var i = 0; i < Math.Min(lines.Count, shown.Length); i++)
        {
            shown[i].UpdateMedal(lines[i]);
        }

        var count = string.Format(CultureInfo.InvariantCulture, PowerupCardSelect.SelectedCountFormat, selected.Count, MedalDM.GetMaxConsumedCard());
        SelectedExchangeObjectText?.Text = count;
        OldSelectedExchangeObjectText?.Text = count;
        if (IsMaxSelect())
        {
            return;
        }

        var lowPicked = selected.Count(IsLowRarity);
        var pickable = MConstant.MinimumCardCount < LowRarityCardNumCache - lowPicked;
        foreach (var each in _selectableAdaptors.Where(each => Thumbnail(each) is { } card && IsLowRarity(card) && !List.IsSelectedAdaptor(each)))
        {
            each.SetSelectable(pickable);
        }
    }

    /// <summary>With a pick, the limit check, the card confirmation and the last confirmation come before the exchange.</summary>
    public void OnClickExchangeButton()
    {
        var selected = SelectedCards();
        if (selected.Count == 0)
        {
            MessageDialog.Open(MedalDM.GetErrorTitle(), MedalDM.GetNoCardSelected());
            return;
        }

        var parameter = CardConsumeConfirmDialogItem.CreateParameter(selected);
        MedalDM.ValidateMedalLimit(
            selected,
            () => CommonDialog.Open(AssetPath.MedalExchangeConfirmDialogItemPath, parameter, (button, _) =>
            {
                if (button == CommonDialog.ButtonType.Yes)
                {
                    OpenLastConfirmation(selected);
                }
            }),
            (title, message) => MessageDialog.Open(title, message));
    }

    /// <summary>Opens the item shop on the medal products; a purchase refreshes the preview.</summary>
    public void OnClickMedalShopButton() => FeatureProviders.OpenItemShop(MedalProductCategory.Background, purchased =>
    {
        if (purchased)
        {
            UpdatePreview();
        }
    }, null);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _executeText = MedalDM.GetExcecuteButtonName();
        var isNew = IsNewLayout;
        BgObject?.SetActive(isNew);
        AfterStatusBackground?.SetActive(isNew);
        BeforeStatusBackground?.SetActive(!isNew);
        SetupExecuteButton();
        if (isNew)
        {
            ItemShopButton?.AddEvent(InputEventType.OnClick, OnClickMedalShopButton);
            MemorialBoardButton?.AddEvent(InputEventType.OnClick, () => Transition.LoadScene(SubSceneInfo.ContentBoardSelect, null));
        }
        else
        {
            MedalShopButton?.AddEvent(InputEventType.OnClick, OnClickMedalShopButton);
        }
    }

    private static CardThumbnail? Thumbnail(CellAdaptor<CardThumbnailObject> adaptor) => adaptor.ValueObject.Data as CardThumbnail;

    private static bool IsLowRarity(CardThumbnail card) => card.Rarity <= CardListDM.HighestKeptRarity;

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private void OpenLastConfirmation(List<CardThumbnail> selected) =>
        MessageDialog.Open(MedalDM.GetMedalExchangeLastConfirmTitle(), CardConsumeConfirmDialogItem.GetWarningText(), CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return;
            }

            Play(SoundEvent.CommonDecisionStart);
            MedalDM.Exchange(selected, acquired =>
            {
                ReloadCardList(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.MedalExchange));
                CommonDialog.Open(AssetPath.MedalExchangeResultDialogItemPath, MedalExchangeResultDialogItem.CreateParameter(acquired));
            });
        });

    private CardThumbnailObject CardObject(CardThumbnail card)
    {
        var shown = CardThumbnailObject.Generate(card, CardThumbnailPattern.Expend)!;
        shown.SetParticleTexture(_entryPoint?.ParticleTexture);
        return shown;
    }

    private List<CardThumbnail> SelectedCards() => [.. List.GetSelectedAdaptors().Cast<CellAdaptor<CardThumbnailObject>>().Select(Thumbnail).OfType<CardThumbnail>()];

    private void OnSelectionChanged()
    {
        ExecuteButton?.Clickable = List.GetSelectedCount() > 0;
        UpdatePreview();
    }

    private void SetupExecuteButton() => ExecuteButton?.Setup(OnClickExchangeButton, _executeText, OnClickClearButton, ExecuteFontSize);

    private void OnFilterChanged(FilterSorterQuery query)
    {
        ReloadCardList(query);
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.MedalExchange, query);
    }

    // A long press opens the card's detail; a changed card takes a fresh thumbnail, whose refresh drops a pick it greys.
    private void OnLongPressCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        Play(SoundEvent.CommonIdolCardSelect);
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.MedalExchange);
        _entryPoint?.OpenCardDetail(adaptor, () => ReloadCardList(query), query, null);
    }
}
