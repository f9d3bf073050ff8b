using Engine;
using Engine.Bundles;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Sulvex.Components;
using BulkEditDeckCard = Tolvane.DM.ExpeditionDM.BulkEditExpeditionDeckCard;
using BulkEditListCard = Tolvane.DM.ExpeditionDM.BulkEditExpeditionDeckListCard;

namespace Tolvane.View.Expedition;

/// <summary>
/// The deck edit of the current expedition: its seven positions over the list of every owned card, headed by the
/// blank cell that empties a position. A position and a card tapped in either order fill, replace or empty the
/// position; leaving with changes asks whether to keep them in the deck cache. Nothing is sent from here.
/// </summary>
/// <remarks>
/// Main thread only. The working deck is this screen's own: leaving other than by the back key or the back button
/// drops it with the view.
/// </remarks>
public sealed class ExpeditionDeckEdit : SubSceneBase
{
    private ExpeditionDM.ExpeditionBonusInfo? _bonusInfo;
    private ExpeditionDM.ExpeditionRegulationInfo? _regulationInfo;
    private ExpeditionDeck? _oldEditDeck;
    private ExpeditionDeck? _editDeck;
    private BulkEditDeckCard? _selectedCardFromDeckView;
    private List<SingleSelectableAdaptor<CardThumbnailObject>> _adaptorList = [];
    private List<BulkEditListCard?> _cardListCache = [];
    private List<CardThumbnailObject> _cardListThumbCache = [];
    private Action<Action>? _onBackOneTimeAction;
    private bool _isRunBackOneTimeAction;

    public ExpeditionDeckBulkEditDeckView? DeckView { get; set; }

    public SingleSelectableTileList? TileList { get; set; }

    public CardListControlButton? CardListControlButton { get; set; }

    /// <summary>The text shown when the filter leaves no card.</summary>
    public TextView? MessageText { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>The deck as it was at set-up.</summary>
    public ExpeditionDeck? OldEditDeck => _oldEditDeck;

    /// <summary>The working deck.</summary>
    public ExpeditionDeck? EditDeck => _editDeck;

    /// <summary>The selected position; none while no position is selected.</summary>
    public BulkEditDeckCard? SelectedCardFromDeckView => _selectedCardFromDeckView;

    /// <summary>The list's cells in list order, the blank cell first.</summary>
    public IReadOnlyList<SingleSelectableAdaptor<CardThumbnailObject>> Adaptors => _adaptorList;

    /// <summary>The list's selected card cell; none without one.</summary>
    public CellAdaptor<CardThumbnailObject>? SelectedCardFromList => TileList?.SelectedAdaptor as CellAdaptor<CardThumbnailObject>;

    /// <summary>A position is selected, or a list cell holding a card.</summary>
    public bool IsSelectedCard => _selectedCardFromDeckView is not null || SelectedListCard() is not null;

    /// <summary>The card of the selected filled position, else the selected list card; none without either.</summary>
    public DM.CardThumbnail? SelectedCardThumbnail => _selectedCardFromDeckView is { CardThumbnail: { } card } ? card : SelectedListCard();

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        EntryPoint?.SetTitle(ExpeditionDM.GetExpeditionDeckEditTitle(), ExpeditionDM.GetExpeditionDeckEditMessage());
        _bonusInfo = ExpeditionDM.GetCurrentExpeditionBonus();
        _regulationInfo = ExpeditionDM.GetCurrentExpeditionRegulation();
        _oldEditDeck = ExpeditionDM.GetCurrentDeck();
        _editDeck = ExpeditionDM.GetCurrentDeck();
    }

    /// <inheritdoc/>
    /// <remarks>The list's cell is loaded once and kept as the tile list's inactive cell template.</remarks>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        TileList is { CellPrefab: null } list
            ? AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardThumbnailPath, template =>
            {
                var cell = template.Instantiate(SceneObject.Transform);
                cell.SetActive(false);
                list.CellPrefab = cell;
            })
            : null,
        DeckView?.LoadAssets(),
    ]);

    /// <inheritdoc/>
    /// <remarks>The first empty position starts selected, so the first tapped card fills it.</remarks>
    public override void OnLoad()
    {
        base.OnLoad();
        ReloadDeckView();
        CardListControlButton?.Initialize(FilterSorterScene.ExpeditionDeckBulkEdit, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.ExpeditionDeckBulkEdit),
            OnCloseCardFilterSorterDialog, OnCloseCardFilterSorterDialog);
        ReloadCardList();
        _selectedCardFromDeckView = DeckView?.GetEmptyCard();
        if (_selectedCardFromDeckView is not null)
        {
            ReloadDeckView();
            ReloadCardListFast();
        }

        _onBackOneTimeAction = OnBackButtonClicked;
        _isRunBackOneTimeAction = false;

        // The screen is bound before its first layout, when the grid's viewport has no size yet: the cells are made again a frame later.
        Scheduler.DelayFrame(() => TileList?.TileView?.RefreshAllCells(false));
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        _selectedCardFromDeckView = null;
        TileList?.Unbind();
        _adaptorList = [];
        _cardListCache = [];
        _cardListThumbCache = [];
    }

    /// <summary>
    /// The back key or button: the leave handler runs once with <paramref name="complete"/>; while it runs further
    /// presses are ignored; once it has finished, leaving is immediate.
    /// </summary>
    public void OnEscapeEvent(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (_onBackOneTimeAction is not { } handler)
        {
            complete();
            return;
        }

        if (_isRunBackOneTimeAction)
        {
            return;
        }

        _isRunBackOneTimeAction = true;
        handler(() =>
        {
            _onBackOneTimeAction = null;
            complete();
        });
    }

    /// <summary>Leaves at once without changes; else asks: Yes keeps the deck in the deck cache, No drops it; either leaves a frame later.</summary>
    public void OnBackButtonClicked(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (_editDeck is not { } deck || _oldEditDeck is not { } oldDeck || !ExpeditionDM.IsDeckChanged(oldDeck, deck))
        {
            complete();
            return;
        }

        ExpeditionDeckBulkEditSaveConfirmDialogItem.Open(deck, ExpeditionDM.GetExpeditionDeckBulkEditSaveConfirmDialogTitle(), ExpeditionDM.GetExpeditionDeckBulkEditSaveConfirmDialogMessage(),
            () => ExpeditionDM.SaveDeck(deck, _ => Scheduler.DelayFrame(complete)),
            () => Scheduler.DelayFrame(complete));
    }

    /// <summary>Shows the working deck with the selection: the selected position, or the position holding the selected list card.</summary>
    public void ReloadDeckView()
    {
        if (_editDeck is { } deck)
        {
            var card = _selectedCardFromDeckView is { } position ? position.CardThumbnail : SelectedListCard();
            DeckView?.LoadDeck(deck, _selectedCardFromDeckView, card, OnClickDeckCard, OnLongPressDeckCard);
        }
    }

    /// <summary>Reads every card afresh through the saved query, marked against the working deck and the selection.</summary>
    public void ReloadCardList()
    {
        if (_editDeck is not { } deck || _bonusInfo is null || _regulationInfo is null)
        {
            return;
        }

        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.ExpeditionDeckBulkEdit);
        _cardListCache = [null, .. ExpeditionDM.GetBulkListCards(deck, SelectedCardThumbnail, _bonusInfo, _regulationInfo, query)];
        _cardListThumbCache = [.. _cardListCache.Select(Generate)];
        _adaptorList = SingleSelectableAdaptor<CardThumbnailObject>.CreateAdaptorList(_cardListThumbCache, OnClickListCard, null, OnLongPressListCard, GrayoutRule);
        TileList?.BindAdaptors(_adaptorList);
        MessageText?.Text = CardListDM.GetCardSelectEmptyMessage();
        MessageText?.SceneObject.SetActive(_cardListThumbCache.TrueForAll(static shown => shown.Data is null));
    }

    /// <summary>Marks the same cards again after a selection or deck change, without reading them: each cell after the blank one takes its new value.</summary>
    public void ReloadCardListFast()
    {
        if (_editDeck is not { } deck || _cardListCache.Count == 0)
        {
            return;
        }

        List<BulkEditListCard> cards = [.. _cardListCache.Skip(1).OfType<BulkEditListCard>()];
        _cardListCache = [null, .. ExpeditionDM.GetBulkListCardsFast(cards, SelectedCardThumbnail, deck)];
        _cardListThumbCache = [_cardListThumbCache[0], .. _cardListCache.Skip(1).Select(Generate)];
        for (var i = 1; i < _adaptorList.Count && i < _cardListThumbCache.Count; i++)
        {
            _adaptorList[i].UpdateValueObject(_cardListThumbCache[i]);
        }
    }

    /// <summary>Puts the card into the position of that number, or empties it for none; both selections are cleared.</summary>
    public void SetDeckCard(DM.CardThumbnail? card, int deckCardIndex)
    {
        if (_editDeck is not { } deck || _bonusInfo is null || _regulationInfo is null)
        {
            return;
        }

        _editDeck = ExpeditionDM.CorrectDeckCard(deck, card, deckCardIndex, _bonusInfo, _regulationInfo);
        _selectedCardFromDeckView = null;
        TileList?.ClearSelected();
        ReloadDeckView();
    }

    /// <summary>A position tapped: it becomes the selection; tapped again it empties; with a list card selected the card goes into it.</summary>
    public void OnClickDeckCard(BulkEditDeckCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Play(SoundEvent.CommonIdolCardSelect);
        if (SelectedListCard() is { } listCard)
        {
            SetDeckCard(listCard, card.DeckCardIndex);
            ReloadCardListFast();
            return;
        }

        if (_selectedCardFromDeckView?.DeckCardIndex == card.DeckCardIndex)
        {
            SetDeckCard(null, card.DeckCardIndex);
            ReloadCardListFast();
            return;
        }

        _selectedCardFromDeckView = card;
        ReloadCardListFast();
        ReloadDeckView();
    }

    /// <summary>
    /// A list cell tapped: with a position selected the cell's card (none for the blank cell) goes there and the
    /// selection moves on to the next empty position; else a card becomes the list selection, or drops it when it is it.
    /// </summary>
    public void OnClickListCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        Play(SoundEvent.CommonIdolCardSelect);
        var card = adaptor.ValueObject.Data as BulkEditListCard;
        if (_selectedCardFromDeckView is { } position)
        {
            SetDeckCard(card, position.DeckCardIndex);
            _selectedCardFromDeckView = DeckView?.GetEmptyCard();
            if (_selectedCardFromDeckView is not null)
            {
                ReloadDeckView();
            }

            ReloadCardListFast();
        }
        else if (card is null)
        {
            return;
        }
        else if (adaptor is ISingleSelectableAdaptor selectable)
        {
            var same = SelectedListCard() is { } selected && selected.UserCardId == card.UserCardId;
            TileList?.UpdateSelected(selectable, !same);
        }

        ReloadDeckView();
    }

    /// <summary>Opens a filled position's card detail; an empty position only sounds the refusal.</summary>
    public void OnLongPressDeckCard(BulkEditDeckCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.CardThumbnail is not { } thumbnail)
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        OpenDetail(thumbnail, bag =>
        {
            if (CardDetailDialogItem.IsCardInfoUpdated(bag) && _editDeck is { } deck)
            {
                _editDeck = ExpeditionDM.CorrectDeckCard(deck, thumbnail);
                ReloadDeckView();
                ReloadCardList();
            }
        });
    }

    /// <summary>Opens a list card's detail; the blank cell opens nothing.</summary>
    public void OnLongPressListCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (adaptor.ValueObject.Data is BulkEditListCard card)
        {
            OpenDetail(card, bag =>
            {
                if (CardDetailDialogItem.IsCardInfoUpdated(bag))
                {
                    ReloadDeckView();
                    ReloadCardList();
                }
            });
        }
    }

    /// <summary>A card in the working deck, away on an expedition or outside the regulation is greyed out; the blank cell never is.</summary>
    public bool GrayoutRule(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        return adaptor.ValueObject.Data is BulkEditListCard card
            && ((_editDeck is { } deck && ExpeditionDM.ContainsCard(deck, card.UserCardId) != -1) || card.InDeck || !card.IsRegulationPass);
    }

    /// <summary>A new filter or sort drops the list selection, is kept for the next showing and rebuilds the list; a selected position stays.</summary>
    public void OnCloseCardFilterSorterDialog(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        TileList?.ClearSelected();
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.ExpeditionDeckBulkEdit, query);
        ReloadCardList();
    }

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private static CardThumbnailObject Generate(BulkEditListCard? card) => CardThumbnailObject.Generate(card, CardThumbnailPattern.ExpeditionBulkDeckEdit)!;

    private static void OpenDetail(DM.CardThumbnail card, Action<IMemory?> onClose)
    {
        Play(SoundEvent.CommonIdolCardSelect);
        FullScreenDialog.Open(AssetPath.CardDetailDialogItemPath, CardDetailDialogItem.CreateUserCardDetailParameter(card.UserCardId, card.CardId, null), onClose);
    }

    private DM.CardThumbnail? SelectedListCard() => SelectedCardFromList?.ValueObject.Data as DM.CardThumbnail;
}
