using Tolvane.View.Common.CardList;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using BulkEditDeckCard = Tolvane.DM.DeckCardDM.BulkEditDeckCard;
using BulkEditListCard = Tolvane.DM.DeckCardDM.BulkEditListCard;

namespace Tolvane.View.Card;

/// <summary>
/// The bulk edit screen of one deck: its seven slots and their values over the list of every card, headed by the
/// cell that empties a slot. A slot and a card tapped in either order fill, replace or empty the slot; nothing is sent
/// until the player leaves and confirms, when the whole deck is saved in one request.
/// </summary>
/// <remarks>Main thread only. The edits live only on this screen: leaving without confirming drops them.</remarks>
public sealed class DeckBulkEdit : SubSceneBase
{
    /// <summary>The parameter key of the deck to edit.</summary>
    public const string DeckParamKey = "DeckParamKey";

    private readonly Action<Action> _onBack;
    private Deck? _oldEditDeck;
    private Deck? _editDeck;
    private BulkEditDeckCard? _deckViewSelectedCard;
    private List<BulkEditListCard?> _cardListCache = [];
    private List<CardThumbnailObject> _cardThumbCache = [];
    private List<SingleSelectableAdaptor<CardThumbnailObject>> _adaptorList = [];
    private EntryPoint? _entryPoint;

    public DeckBulkEdit() => _onBack = OnBackButtonClicked;

    public DeckBulkEditDeckView? DeckView { get; set; }

    public DeckBulkEditStatusBar? StatusBar { get; set; }

    public CardListControlButton? CardListControlButton { get; set; }

    public SingleSelectableTileList? TileList { get; set; }

    /// <summary>The scene's node shown while the screen is open.</summary>
    public SceneObject? CardSelectCommonNode { get; set; }

    /// <summary>The text shown when the filter leaves no card.</summary>
    public Label? MessageText { get; set; }

    /// <summary>The deck as it was when the screen opened.</summary>
    public Deck? OldEditDeck => _oldEditDeck;

    /// <summary>The deck as edited so far.</summary>
    public Deck? EditDeck => _editDeck;

    /// <summary>The selected slot; none while no slot is selected.</summary>
    public BulkEditDeckCard? DeckViewSelectedCard => _deckViewSelectedCard;

    /// <summary>The list's cells in list order, the emptying cell first.</summary>
    public IReadOnlyList<SingleSelectableAdaptor<CardThumbnailObject>> Adaptors => _adaptorList;

    /// <summary>The list's selected cell; none while no list card is selected.</summary>
    public ISingleSelectableAdaptor? CardListSelectedCard => TileList?.SelectedAdaptor;

    /// <summary>A slot is selected, or a list card.</summary>
    public bool IsSelectedCard => _deckViewSelectedCard is not null || SelectedListCard() is not null;

    /// <summary>The card of the selected filled slot, else the selected list card; none without either.</summary>
    public DM.CardThumbnail? SelectedCardThumbnail => _deckViewSelectedCard?.CardThumbnail ?? SelectedListCard();

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The parameter that opens the screen on <paramref name="deck"/>.</summary>
    public static Memory CreateSubSceneParameter(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var bag = new Memory();
        bag.Set(DeckParamKey, deck);
        return bag;
    }

    /// <summary>Takes the card scene root, for the deck panel too.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
        DeckView?.BindEntryPoint(entryPoint);
    }

    /// <inheritdoc/>
    /// <remarks>The list's cell template is loaded once and kept as the tile list's inactive cell template.</remarks>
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
        StatusBar?.LoadAssets(),
        DeckView?.LoadAssets(),
    ]);

    /// <inheritdoc/>
    /// <exception cref="InvalidCastException">The parameter is not a bag.</exception>
    public override void Setup(object? param)
    {
        var bag = (IMemory)param!;
        _editDeck = bag.Get<Deck?>(DeckParamKey);
        _oldEditDeck = _editDeck;
    }

    /// <inheritdoc/>
    /// <remarks>The first empty slot starts selected, so the first tapped card fills it.</remarks>
    public override void OnLoad()
    {
        base.OnLoad();
        ReloadDeckView();
        CardSelectCommonNode?.SetActive(true);
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.DeckCardBulkSelect);
        CardListControlButton?.Initialize(FilterSorterScene.DeckCardBulkSelect, query, OnCloseCardFilterDialog, OnCloseCardFilterDialog);
        ReloadCardList();
        _entryPoint?.OnBackOneTimeAction = _onBack;
        if (DeckView?.GetEmptyCard() is { } empty)
        {
            _deckViewSelectedCard = empty;
            ReloadCardListFast();
            ReloadDeckView();
        }

        // The screen is bound before its first layout, when the grid's viewport has no size yet: the cells are made again a frame later.
        Scheduler.DelayFrame(() => TileList?.TileView?.RefreshAllCells(false));
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        CardSelectCommonNode?.SetActive(false);
        TileList?.Unbind();
        _deckViewSelectedCard = null;
        _adaptorList = [];
        _cardListCache = [];
        _cardThumbCache = [];
        if (_entryPoint is { } entryPoint && entryPoint.OnBackOneTimeAction == _onBack)
        {
            entryPoint.OnBackOneTimeAction = null;
        }
    }

    /// <summary>Shows the edited deck with the selection, and its values against the deck as it was.</summary>
    public void ReloadDeckView()
    {
        if (_editDeck is not { } deck)
        {
            return;
        }

        var selected = _deckViewSelectedCard is { } slot ? slot.CardThumbnail : SelectedListCard();
        DeckView?.LoadDeck(deck, selected, _deckViewSelectedCard, OnClickDeckCard, OnLongPressDeckCard);
        UpdateStatusBar();
    }

    /// <summary>Reads the list afresh through the saved query, marked against the edited deck and the selection.</summary>
    public void ReloadCardList()
    {
        if (_editDeck is not { } deck)
        {
            return;
        }

        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.DeckCardBulkSelect);
        _cardListCache = [null, .. DeckCardDM.GetBulkListCards(deck, SelectedCardThumbnail, query, IsSelectedCard)];
        _cardThumbCache = [.. _cardListCache.Select(Generate)];
        _adaptorList = SingleSelectableAdaptor<CardThumbnailObject>.CreateAdaptorList(_cardThumbCache, OnClickListCard, null, OnLongPressListCard, GrayoutRule);
        TileList?.BindAdaptors(_adaptorList);
        MessageText?.Text = CardListDM.GetCardSelectEmptyMessage();
        MessageText?.SceneObject.SetActive(_cardThumbCache.All(shown => shown.Data is null));
    }

    /// <summary>Marks the same cards again after a selection change, without reading them: each cell after the emptying one takes its new values.</summary>
    public void ReloadCardListFast()
    {
        if (_editDeck is not { } deck || _cardListCache.Count == 0)
        {
            return;
        }

        List<BulkEditListCard> cards = [.. _cardListCache.Skip(1).OfType<BulkEditListCard>()];
        _cardListCache = [null, .. DeckCardDM.GetBulkListCardsFast(cards, SelectedCardThumbnail, deck, _deckViewSelectedCard is not null)];
        _cardThumbCache = [_cardThumbCache[0], .. _cardListCache.Skip(1).Select(Generate)];
        for (var i = 1; i < _adaptorList.Count && i < _cardThumbCache.Count; i++)
        {
            _adaptorList[i].UpdateValueObject(_cardThumbCache[i]);
        }
    }

    public void UpdateStatusBar()
    {
        if (_oldEditDeck is { } oldDeck && _editDeck is { } deck)
        {
            StatusBar?.ApplyDeck(oldDeck, deck, true);
        }
    }

    /// <summary>
    /// Puts the card into the slot of that number, or empties it for none, and clears the selection; emptying the main
    /// deck's leader slot is refused with a message and changes nothing. True when the deck took the change.
    /// </summary>
    public bool SetDeckCard(DM.CardThumbnail? card, int userDeckCardIndexId)
    {
        if (_editDeck is not { } deck)
        {
            return false;
        }

        if (card is null && userDeckCardIndexId == Constant.DeckLeaderCardIndexId && DeckCardDM.IsMainDeck(deck))
        {
            MessageDialog.Open(LocaleDM.GetText("card", "ui_View_Card_DeckCardSelect_2"), LocaleDM.GetText("card", "ui_View_Card_DeckCardSelect_1"));
            return false;
        }

        _editDeck = DeckCardDM.CorrectDeckCard(deck, card, userDeckCardIndexId);
        _deckViewSelectedCard = null;
        TileList?.ClearSelected();
        ReloadDeckView();
        return true;
    }

    /// <summary>Selects the slot and marks the list against its card.</summary>
    public void SelectDeckCard(BulkEditDeckCard slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        _deckViewSelectedCard = slot;
        ReloadCardListFast();
        ReloadDeckView();
    }

    /// <summary>Asks before saving the edited deck; Yes and No run the actions given.</summary>
    public void SaveDeckConfirmDialog(Action? onYes, Action? onCancel)
    {
        if (_editDeck is not { } deck || _oldEditDeck is not { } oldDeck)
        {
            return;
        }

        CommonDialog.Open(AssetPath.BulkEditSaveConfirmDialogItemPath, BulkEditSaveConfirmDialogItem.CreateParameter(deck, oldDeck,
            LocaleDM.GetText("common", "ui_View_Common_SystemMessageDialog_1"), LocaleDM.GetText("deck", "bulk_edit_save_confirm_dialog_message"),
            LocaleDM.GetText("deck", "main_skill_none"), onYes, onCancel));
    }

    /// <summary>
    /// A list cell tapped: without a selection a card becomes the selection; with a list card selected the same card
    /// drops it and another replaces it; with a slot selected the cell's card (none for the emptying cell) goes there.
    /// </summary>
    public void OnClickListCard(CellAdaptor<CardThumbnailObject> cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        Play(SoundEvent.CommonIdolCardSelect);
        var card = cell.ValueObject.Data as DM.CardThumbnail;
        if (_deckViewSelectedCard is { } slot)
        {
            if (!SetDeckCard(card, slot.DeckCardIndex))
            {
                return;
            }

            if (DeckView?.GetEmptyCard() is { } empty)
            {
                _deckViewSelectedCard = empty;
                ReloadDeckView();
            }

            ReloadCardListFast();
        }
        else if (card is not null && cell is ISingleSelectableAdaptor selectable)
        {
            var same = SelectedListCard() is { } listed && listed.UserCardId == card.UserCardId;
            TileList?.UpdateSelected(selectable, !same);
        }
        else if (card is null)
        {
            return;
        }

        ReloadDeckView();
    }

    /// <summary>A slot tapped: it becomes the selected slot; tapped again it empties; with a list card selected the card goes into it.</summary>
    public void OnClickDeckCard(BulkEditDeckCard slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Play(SoundEvent.CommonIdolCardSelect);
        if (SelectedListCard() is { } listCard)
        {
            SetDeckCard(listCard, slot.DeckCardIndex);
            ReloadCardListFast();
            return;
        }

        if (_deckViewSelectedCard?.DeckCardIndex == slot.DeckCardIndex)
        {
            SetDeckCard(null, slot.DeckCardIndex);
            ReloadCardListFast();
            return;
        }

        SelectDeckCard(slot);
    }

    /// <summary>Opens a list card's detail; the emptying cell opens nothing.</summary>
    public void OnLongPressListCard(CellAdaptor<CardThumbnailObject> cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.ValueObject.Data is DM.CardThumbnail card)
        {
            OpenDetail(card, OnCloseListCardDetailDialog);
        }
    }

    /// <summary>Opens a filled slot's card detail; an empty slot only sounds the refusal.</summary>
    public void OnLongPressDeckCard(BulkEditDeckCard slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (slot.CardThumbnail is not { } card)
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        OpenDetail(card, bag => OnCloseDeckCardDetailDialog(card, bag));
    }

    /// <summary>A card already in the edited deck is greyed out; the emptying cell never is.</summary>
    public bool GrayoutRule(CellAdaptor<CardThumbnailObject> cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        return cell.ValueObject.Data is DM.CardThumbnail card && _editDeck is { } deck && DeckCardDM.ContainsCard(deck, card.UserCardId) != -1;
    }

    /// <summary>A new filter or sort drops the list selection, is kept for the next showing and rebuilds the list.</summary>
    public void OnCloseCardFilterDialog(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        TileList?.ClearSelected();
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.DeckCardBulkSelect, query);
        ReloadCardList();
    }

    /// <summary>After a detail that changed the card, the list is read again.</summary>
    public void OnCloseListCardDetailDialog(IMemory? bag)
    {
        if (bag is null || !CardDetailDialogItem.IsCardInfoUpdated(bag))
        {
            return;
        }

        ReloadCardList();
        ReloadDeckView();
    }

    /// <summary>After a detail that changed a slot's card, the edited deck takes its fresh thumbnail and the list is read again.</summary>
    public void OnCloseDeckCardDetailDialog(DM.CardThumbnail card, IMemory? bag)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (bag is null || !CardDetailDialogItem.IsCardInfoUpdated(bag) || _editDeck is not { } deck)
        {
            return;
        }

        _editDeck = DeckCardDM.CorrectDeckCard(deck, DeckCardDM.GetCard(card.UserCardId));
        ReloadCardList();
        ReloadDeckView();
    }

    /// <summary>
    /// Leaves at once when the deck is as it was; else asks: Yes saves the deck and leaves once the server took it,
    /// No leaves a frame later without saving. A failed save stays on the screen with its edits.
    /// </summary>
    public void OnBackButtonClicked(Action completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        if (_editDeck is not { } deck || _oldEditDeck is not { } oldDeck || !DeckCardDM.IsDeckChanged(oldDeck, deck))
        {
            completion();
            return;
        }

        SaveDeckConfirmDialog(() => DeckCardDM.SaveDeck(deck, _ => completion()), () => Scheduler.DelayFrame(completion));
    }

    public void ToCompoundLessonScene(LessonType type, int userCardId) => _entryPoint?.ToCompoundLessonScene(type, userCardId);

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private CardThumbnailObject Generate(BulkEditListCard? card)
    {
        var shown = CardThumbnailObject.Generate(card, CardThumbnailPattern.BulkDeckEdit)!;
        shown.SetParticleTexture(_entryPoint?.ParticleTexture);
        return shown;
    }

    private DM.CardThumbnail? SelectedListCard() => (TileList?.SelectedAdaptor as CellAdaptor<CardThumbnailObject>)?.ValueObject.Data as DM.CardThumbnail;

    private void OpenDetail(DM.CardThumbnail card, Action<IMemory?> onClose)
    {
        Play(SoundEvent.CommonIdolCardSelect);
        FullScreenDialog.Open(
            AssetPath.CardDetailDialogItemPath,
            CardDetailDialogItem.CreateUserCardDetailParameter(card.UserCardId, card.CardId, ToCompoundLessonScene),
            onClose);
    }
}
