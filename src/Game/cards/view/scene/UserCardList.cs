using Tolvane.View.Common.CardList;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Card;

/// <summary>
/// The card list: the card box or the garage as a filtered tile list, from which several cards are picked and moved to
/// the other box in one request, within the other box's size, the most one move takes and the card box's low-rarity least.
/// </summary>
/// <remarks>Main thread only. The selection lives while the list is bound; every rebuild starts with none.</remarks>
public sealed class UserCardList : SubSceneBase
{
    /// <summary>The name of the list's guide.</summary>
    public const string GuideKeyName = "UserCardList";

    /// <summary>The dialog that asks before a move.</summary>
    public const string MovementConfirmDialogPath = "Default/Prefabs/2DGUI/CardList/DialogItem/CardMovementConfirmDialogItem";

    private const int ExecuteFontSize = 24;

    private EntryPoint? _entryPoint;

    private UserCardListType _currentUserCardListType = UserCardListType.UserCard;
    private List<SelectableAdaptor<CardThumbnailObject>> _selectableAdaptors = [];
    private int _lowRarityCardNumCache;
    private string _executeText = string.Empty;
    private RenderTexture? _particleTexture;

    public ToggleGroup? TabGroup { get; set; }

    /// <summary>The card box's tab and the garage's, in this order; each tap activates its tab.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>The node shared by the card lists of the scene, shown while this list is.</summary>
    public SceneObject? CommonListNode { get; set; }

    public CardListControlButton? CardListControlButton { get; set; }

    public SelectableTileList? SelectableList { get; set; }

    public CardListExecuteButton? CardListExecuteButton { get; set; }

    public Label? MessageText { get; set; }

    public Label? OriginCardNameText { get; set; }

    public Label? OriginCardNumText { get; set; }

    public Label? DestCardNameText { get; set; }

    public Label? DestCardParentNumText { get; set; }

    public Label? DestCardChildNumText { get; set; }

    public Label? SelectCardNumNameText { get; set; }

    public Label? SelectCardMaxNumText { get; set; }

    public Label? CurrentSelectCardNumText { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public RectTransform? DestCardLayoutGroupRectTransform { get; set; }

    public RectTransform? SelectCardLayoutGroupRectTransform { get; set; }

    /// <summary>
    /// Opens a card's detail on a long press: the cell, its tab's list type, the rebuild of that tab with a query and the
    /// query of the list. The scene's entry point sets it.
    /// </summary>
    public Action<CellAdaptor<CardThumbnailObject>, UserCardListType, Action<FilterSorterQuery>, FilterSorterQuery>? OnOpenCardDetail { get; set; }

    /// <summary>The scene's particle texture, set on every thumbnail; the entry point's once bound.</summary>
    public RenderTexture? ParticleTexture
    {
        get => _particleTexture ?? _entryPoint?.ParticleTexture;
        set => _particleTexture = value;
    }

    public UserCardListType CurrentUserCardListType => _currentUserCardListType;

    /// <summary>The cells, one per card, in list order.</summary>
    public IReadOnlyList<SelectableAdaptor<CardThumbnailObject>> SelectableAdaptors => _selectableAdaptors;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The list type a tab shows.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Neither of the two tabs.</exception>
    public static UserCardListType ListTypeOf(int tabIndex) => tabIndex switch
    {
        0 => UserCardListType.UserCard,
        1 => UserCardListType.GarageCard,
        _ => throw new ArgumentOutOfRangeException(nameof(tabIndex), tabIndex, "The card list has two tabs."),
    };

    /// <summary>The tab that shows a list type.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Neither of the two list types.</exception>
    public static int TabIndexOf(UserCardListType type) => type switch
    {
        UserCardListType.UserCard => 0,
        UserCardListType.GarageCard => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The card list has two tabs."),
    };

    /// <summary>Takes the scene's entry point, whose particle texture the thumbnails show.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <inheritdoc/>
    /// <remarks>The thumbnail template is loaded once and kept as the tile list's inactive cell template.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        if (SelectableList is not { } list || list.TileView?.CellPrefab is not null)
        {
            return null;
        }

        return AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardThumbnailPath, template =>
        {
            var cell = template.Instantiate(SceneObject.Transform);
            cell.SetActive(false);
            list.CellPrefab = cell;
        });
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        _currentUserCardListType = UserCardListType.UserCard;
        TabGroup?.SetActive(TabIndexOf(_currentUserCardListType));
        TabGroup?.AddEvent(OnTabChanged);
        _executeText = UserCardListDM.GetToGarageExcecuteButtonText();
        CardListExecuteButton?.Setup(OnClickExecuteButton, _executeText, OnClickClearButton, ExecuteFontSize);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        CommonListNode?.SetActive(true);
        MessageText?.SceneObject.SetActive(false);
        SetCardListView();
        OriginCardNumText?.SceneObject.SetActive(true);
        RebuildCounterLayouts();

        // The screen is bound before its first layout, when the grid's viewport has no size yet: the cells are made again a frame later.
        Scheduler.DelayFrame(() => SelectableList?.TileView?.RefreshAllCells(false), Scheduler.WorkerLifeTime.Default);
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        CommonListNode?.SetActive(false);
        MessageText?.SceneObject.SetActive(false);
        SelectableList?.Unbind();
        TabGroup?.OnActiveToggleChangedDelegates.Clear();
        OriginCardNumText?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
        TabGroup?.AddTabs(Tabs);
    }

    /// <summary>Shows the active tab's list afresh, with no card picked.</summary>
    public void SetCardListView()
    {
        _currentUserCardListType = ListTypeOf(TabGroup?.ActiveToggleIndex ?? 0);
        MessageText?.Text = CardListDM.GetCardSelectEmptyMessage();
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);
        CardListControlButton?.Initialize(FilterSorterScene.CardList, query, OnCloseCardFilterDialog, OnCloseCardFilterDialog);
        Reload(query);
        var isUserCard = _currentUserCardListType == UserCardListType.UserCard;
        OriginCardNameText?.Text = isUserCard ? UserCardListDM.GetUserCardListTitle() : UserCardListDM.GetGarageCardListTitle();
        DestCardNameText?.Text = isUserCard ? UserCardListDM.GetGarageCardListTitle() : UserCardListDM.GetUserCardListTitle();
        _executeText = isUserCard ? UserCardListDM.GetToGarageExcecuteButtonText() : UserCardListDM.GetToUserExcecuteButtonText();
        CardListExecuteButton?.SetExecuteButtonText(_executeText, ExecuteFontSize);
        CardListExecuteButton?.Clickable = false;
        OriginCardNumText?.Text = isUserCard ? CardListDM.GetUserCardCount() : UserCardListDM.GetGarageCardCount();
        SelectCardNumNameText?.Text = UserCardListDM.GetSelectNumTitle();
        UpdateCounters();
    }

    /// <summary>Rebuilds the current tab's list with the query given, with no card picked.</summary>
    public void Reload(FilterSorterQuery query)
    {
        var isUserCard = _currentUserCardListType == UserCardListType.UserCard;
        List<CardThumbnail> cards;
        if (isUserCard)
        {
            (cards, _lowRarityCardNumCache) = CardListDM.GetCardListCardsAndLowRarityCardNum(query);
        }
        else
        {
            cards = UserCardListDM.GetGarageCardListCards(query);
        }

        var objects = cards.Select(card => CardThumbnailObject.Generate(card, CardThumbnailPattern.Default)!).ToList();
        objects.ForEach(each => each.SetParticleTexture(ParticleTexture));
        _selectableAdaptors = SelectableAdaptor<CardThumbnailObject>.CreateAdaptorList(objects, OnClickCard, OnRefreshCard, OnLongPressCard, GrayOutRule);
        SelectableList?.BindAdaptors(_selectableAdaptors);
        UpdateSelected();
        MessageText?.SceneObject.SetActive(_selectableAdaptors.Count == 0);
    }

    /// <summary>Grayed: the card is in use, or the rules leave it unpickable.</summary>
    public bool GrayOutRule(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        return Thumbnail(adaptor).InDeck || adaptor is SelectableAdaptor<CardThumbnailObject> { Selectable: false };
    }

    /// <summary>Whether the selection holds the most cards one move takes.</summary>
    public bool IsMaxSelect() => SelectedCount >= UserCardListDM.GetMaxSelectCard();

    /// <summary>A tap picks or drops the card; a grayed card refuses with a sound.</summary>
    public void OnClickCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (GrayOutRule(adaptor) || SelectableList is not { } list)
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        list.ToggleSelected((ISelectableAdaptor)adaptor, IsMaxSelect, true);
        CardListExecuteButton?.Clickable = list.GetSelectedCount() > 0;
        UpdateCounters();
        if (!IsMaxSelect())
        {
            UpdateSelected();
        }
    }

    /// <summary>A long press opens the card's detail through the scene.</summary>
    public void OnLongPressCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        Play(SoundEvent.CommonIdolCardSelect);
        OnOpenCardDetail?.Invoke(adaptor, _currentUserCardListType, Reload, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList));
    }

    /// <summary>A new filter or sort rebuilds the tab with no card picked, and is kept for the next showing.</summary>
    public void OnCloseCardFilterDialog(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        Reload(query);
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.CardList, query);
        CardListExecuteButton?.Clickable = false;
        UpdateCounters();
    }

    /// <summary>A picked card that has become grayed leaves the selection, and the tab is shown again.</summary>
    public void OnRefreshCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (SelectableList is not { } list || adaptor is not ISelectableAdaptor selectable || !GrayOutRule(adaptor) || !list.IsSelectedAdaptor(selectable))
        {
            return;
        }

        list.RemoveSelected(selectable);
        CardListExecuteButton?.Clickable = list.GetSelectedCount() > 0;
        SetCardListView();
    }

    /// <summary>
    /// Leaves only the picked cards pickable once the other box would be full; on the card box tab, also once the
    /// low-rarity cards left behind would be at the least the box keeps.
    /// </summary>
    public void UpdateSelected()
    {
        var (held, size) = DestinationCount();
        var full = held >= size;
        foreach (var each in _selectableAdaptors)
        {
            each.SetSelectable(!full || IsSelected(each));
        }

        if (_currentUserCardListType != UserCardListType.UserCard)
        {
            return;
        }

        var selectedLow = SelectedAdaptors.Count(each => Thumbnail(each).Rarity <= CardListDM.HighestKeptRarity);
        if (_lowRarityCardNumCache - selectedLow > MConstant.MinimumCardCount)
        {
            return;
        }

        foreach (var each in _selectableAdaptors.Where(each => Thumbnail(each).Rarity <= CardListDM.HighestKeptRarity))
        {
            each.SetSelectable(IsSelected(each));
        }
    }

    /// <summary>Asks before moving the picked cards to the other box; with none picked it says so and sends nothing.</summary>
    public void OnClickExecuteButton()
    {
        var selected = SelectedAdaptors.Select(Thumbnail).ToList();
        if (selected.Count == 0)
        {
            MessageDialog.Open(UserCardListDM.GetErrorTitle(), UserCardListDM.GetNoCardSelected());
            return;
        }

        CommonDialog.Open(MovementConfirmDialogPath, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                Move(selected);
            }
        });
    }

    /// <summary>Drops every pick.</summary>
    public void OnClickClearButton()
    {
        CardListExecuteButton?.Clickable = false;
        SelectableList?.ClearSelected();
        UpdateCounters();
    }

    public void OnClickHelpButton() => FeatureProviders.OpenSceneGuide(GuideKeyName, GuideScene.UserCardListGuide, null);

    /// <summary>Sends the move of the current tab; once the answer is merged the tab shows again.</summary>
    public void Move(IReadOnlyList<CardThumbnail> selected)
    {
        ArgumentNullException.ThrowIfNull(selected);
        if (_currentUserCardListType == UserCardListType.UserCard)
        {
            UserCardListDM.PushCardGarage(selected, SetCardListView);
        }
        else
        {
            UserCardListDM.PopCardGarage(selected, SetCardListView);
        }

        Play(SoundEvent.CommonDecisionStart);
        CompoundLessonDM.IsCardUpdate = true;
    }

    private int SelectedCount => SelectableList?.GetSelectedCount() ?? 0;

    private IEnumerable<CellAdaptor<CardThumbnailObject>> SelectedAdaptors =>
        SelectableList?.GetSelectedAdaptors().Cast<CellAdaptor<CardThumbnailObject>>() ?? [];

    private static CardThumbnail Thumbnail(CellAdaptor<CardThumbnailObject> adaptor) => (CardThumbnail)adaptor.ValueObject.Data!;

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private void OnTabChanged(int index) => SetCardListView();

    private bool IsSelected(ISelectableAdaptor adaptor) => SelectableList?.IsSelectedAdaptor(adaptor) ?? false;

    private (int Held, int Size) DestinationCount() => _currentUserCardListType == UserCardListType.UserCard
        ? (UserCardListDM.GetCurrentGarageCardNum() + SelectedCount, UserCardListDM.GetMaxGarageCardNum())
        : (CardListDM.GetCurrentUserCardNum() + SelectedCount, CardListDM.GetMaxUserCardNum());

    private void UpdateCounters()
    {
        var (held, size) = DestinationCount();
        var colour = (SelectedCount > 0 ? UIColor.ColorType.PosiPink : UIColor.ColorType.BaseBlue).GetColor();
        DestCardParentNumText?.Text = size.ToString(System.Globalization.CultureInfo.InvariantCulture);
        DestCardChildNumText?.Text = held.ToString(System.Globalization.CultureInfo.InvariantCulture);
        DestCardChildNumText?.Color = colour;
        SelectCardMaxNumText?.Text = UserCardListDM.GetMaxSelectCard().ToString(System.Globalization.CultureInfo.InvariantCulture);
        CurrentSelectCardNumText?.Text = SelectedCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CurrentSelectCardNumText?.Color = colour;
        RebuildCounterLayouts();
    }

    private void RebuildCounterLayouts()
    {
        if (DestCardLayoutGroupRectTransform is { } destination)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(destination);
        }

        if (SelectCardLayoutGroupRectTransform is { } selection)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(selection);
        }
    }
}
