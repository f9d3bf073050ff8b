using Tolvane.View.Common.CardList;
using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Card;

/// <summary>
/// The cards that can go into one deck slot, filtered and sorted; a filled slot offers an empty cell first, which
/// empties it. Choosing a cell opens the swap dialog, and a saved change goes back to the screen that opened this one.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class DeckCardSelect : SubSceneBase
{
    public const string DeckCardKey = "DeckCardKey";

    /// <summary>The key of the mission predicate the live deck select hands over.</summary>
    public const string IsMissionTargetKey = "IsMissionTargetKey";

    private EntryPoint? _entryPoint;
    private DeckCard? _selectedDeckCard;
    private Func<int, bool>? _isMissionTargetEffect;
    private List<CellAdaptor<CardThumbnailObject>> _adaptors = [];

    public SceneObject? CommonListNode { get; set; }

    public TolvaneTileList? TileList { get; set; }

    public CardListControlButton? CardListControlButton { get; set; }

    /// <summary>The text shown when no card can go into the slot.</summary>
    public Label? MessageText { get; set; }

    /// <summary>The cells shown, in list order.</summary>
    public IReadOnlyList<CellAdaptor<CardThumbnailObject>> Adaptors => _adaptors;

    public override bool DisableBgmUpdate => true;

    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public override bool StopBGMRestarterOnLoad => false;

    /// <summary>The parameter for a slot of the deck edit screen.</summary>
    public static Memory CreateParameter(DeckCard slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var bag = new Memory();
        bag.Set(DeckCardKey, slot);
        return bag;
    }

    /// <summary>The parameter for a slot with the live deck select's mission predicate, which may be none.</summary>
    public static Memory CreateDeckCardSelectParameter(DeckCard slot, Func<int, bool>? isMissionTarget)
    {
        var bag = CreateParameter(slot);
        bag.Set(IsMissionTargetKey, isMissionTarget);
        return bag;
    }

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <inheritdoc/>
    /// <remarks>The thumbnail template is loaded once and kept as the tile list's inactive cell template.</remarks>
    public override IAsyncOperation? LoadAssets() => TileList?.LoadCellPrefab(AssetPath.CardThumbnailPath, SceneObject.Transform);

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        var bag = param as IMemory;
        _selectedDeckCard = bag?.Get<DeckCard?>(DeckCardKey);
        _isMissionTargetEffect = bag?.Get<Func<int, bool>?>(IsMissionTargetKey);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        CommonListNode?.SetActive(true);
        MessageText?.SceneObject.SetActive(false);
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.DeckCardSelect);
        CardListControlButton?.Initialize(FilterSorterScene.DeckCardSelect, query, OnCloseCardFilterDialog, OnCloseCardFilterDialog);
        ReloadCardList(query);

        // The screen is bound before its first layout, when the grid's viewport has no size yet: the cells are made again a frame later.
        Scheduler.DelayFrame(() => TileList?.RefreshAllCells(false));
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        CommonListNode?.SetActive(false);
        MessageText?.SceneObject.SetActive(false);
        TileList?.ClearAllCells(false);
        _adaptors = [];
    }

    /// <summary>Builds the candidates of the slot for the query; a filled slot gets the empty cell first.</summary>
    public void ReloadCardList(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        if (_selectedDeckCard is not { } slot)
        {
            return;
        }

        var candidates = DeckCardDM.GetDeckCards(slot, query, _isMissionTargetEffect);
        var objects = new List<CardThumbnailObject>();
        if (slot.CardThumbnail is not null)
        {
            objects.Add(CardThumbnailObject.Generate(null, CardThumbnailPattern.DeckEdit)!);
        }

        objects.AddRange(candidates.Select(card => CardThumbnailObject.Generate(card, CardThumbnailPattern.DeckEdit)!));
        var texture = _entryPoint?.ParticleTexture;
        objects.ForEach(each => each.SetParticleTexture(texture));
        _adaptors = CellAdaptor<CardThumbnailObject>.CreateAdaptorList(objects, OnClickCard, null, OnLongPress);
        TileList?.BindAdaptors(_adaptors);
        MessageText?.Text = CardListDM.GetCardSelectEmptyMessage();
        MessageText?.SceneObject.SetActive(objects.All(each => each.Data is null));
    }

    /// <summary>A new filter or sort rebuilds the list and is kept for the next showing.</summary>
    public void OnCloseCardFilterDialog(FilterSorterQuery query)
    {
        ReloadCardList(query);
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.DeckCardSelect, query);
    }

    /// <summary>Opens the swap dialog for the cell's card, or for emptying the slot; the main deck's leader slot cannot be emptied.</summary>
    public void OnClickCard(CellAdaptor<CardThumbnailObject> cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (_selectedDeckCard is not { } slot)
        {
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        DM.CardThumbnail? replacement = null;
        if (cell.ValueObject.Data is not DM.CardThumbnail card)
        {
            if (!DeckCardDM.CanReleaseDeckCard(slot))
            {
                MessageDialog.Open(LocaleDM.GetText("card", "ui_View_Card_DeckCardSelect_2"), LocaleDM.GetText("card", "ui_View_Card_DeckCardSelect_1"));
                return;
            }
        }
        else
        {
            replacement = card.Info?.GetCardThumbnailInfoType() == CardThumbnailInfoType.Level ? card : new DM.CardThumbnail(card, cardThumbnailInfoType: CardThumbnailInfoType.Level);
        }

        CommonDialog.Open(AssetPath.SwapDeckCardDialogItemPath, SwapDeckCardDialogItem.GetDialogParameter(slot, replacement, SwapDeckCardCallback));
    }

    /// <summary>Opens a card cell's detail; the empty cell only sounds the refusal.</summary>
    public void OnLongPress(CellAdaptor<CardThumbnailObject> cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.ValueObject.Data is not DM.CardThumbnail card)
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.DeckCardSelect);
        FullScreenDialog.Open(
            AssetPath.CardDetailDialogItemPath,
            CardDetailDialogItem.CreateUserCardDetailParameter(card.UserCardId, card.CardId, ToCompoundLessonScene),
            bag => OnCloseCardDetailDialog(cell, bag, query));
    }

    public void ToCompoundLessonScene(LessonType type, int userCardId) => _entryPoint?.ToCompoundLessonScene(type, userCardId);

    /// <summary>After a detail that changed the card, only its cell takes the new thumbnail.</summary>
    public void OnCloseCardDetailDialog(CellAdaptor<CardThumbnailObject> cell, IMemory? bag, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (bag is null || !CardDetailDialogItem.IsCardInfoUpdated(bag) || cell.ValueObject.Data is not DM.CardThumbnail card)
        {
            return;
        }

        var shown = CardThumbnailObject.Generate(CardListDM.GetCard(card.UserCardId, query, true, false, false), CardThumbnailPattern.DeckEdit)!;
        shown.SetParticleTexture(_entryPoint?.ParticleTexture);
        cell.UpdateValueObject(shown);
    }

    /// <summary>One frame after a saved change the screen goes back to the one that opened it.</summary>
    public void SwapDeckCardCallback() => Scheduler.DelayFrame(() => _entryPoint?.Back());

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));
}
