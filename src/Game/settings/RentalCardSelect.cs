using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Settings;

/// <summary>
/// The choice of the favourite card, or of one live attribute's rental card: the current card first, then the own
/// cards the filter and sort let through; a rental choice with a card set offers the empty cell first. A tapped cell
/// opens the swap dialog, whose Yes saves the choice and goes back.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class RentalCardSelect : SubSceneBase
{
    public const string TargetAttributeKey = "TargetAttribute";
    public const string BackgroundThemeKey = "BackgroundTheme";

    private LiveAttribute? _targetAttribute;
    private FilterSorterScene _currentFilterSorter;
    private int _selectedUserCardId;
    private DM.CardThumbnail? _selectedCardThumbnail;
    private List<CellAdaptor<CardThumbnailObject>> _adaptors = [];

    public EntryPoint? EntryPoint { get; set; }

    public TolvaneTileList? TileList { get; set; }

    public CardListControlButton? CardListControlButton { get; set; }

    public Label? EmptyMessageText { get; set; }

    /// <summary>The cells shown, in order.</summary>
    public IReadOnlyList<CellAdaptor<CardThumbnailObject>> Cells => _adaptors;

    public BackgroundTheme? BackgroundTheme { get; private set; }

    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The bag for the choice of <paramref name="targetAttribute"/>'s rental card, or of the favourite card without one.</summary>
    public static Memory CreateParameter(LiveAttribute? targetAttribute, BackgroundTheme backgroundTheme)
    {
        var bag = new Memory();
        bag.Set(TargetAttributeKey, targetAttribute);
        bag.Set(BackgroundThemeKey, backgroundTheme);
        return bag;
    }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        var bag = param as IMemory;
        _targetAttribute = bag?.Get<LiveAttribute?>(TargetAttributeKey);
        BackgroundTheme = bag?.Get<BackgroundTheme?>(BackgroundThemeKey);
        EntryPoint?.SetTitle(UserDetailDM.GetRentalCardSelectSceneTitle(), null);
        _currentFilterSorter = _targetAttribute is null ? FilterSorterScene.FavoriteCardSelect : FilterSorterScene.RentalCardSelect;
        CardListControlButton?.SetVisibleFilterButton(false);
        CardListControlButton?.SetVisibleSortButton(false);
        _selectedUserCardId = _targetAttribute is { } attribute ? UserDetailDM.GetRentalUserCardId(attribute) ?? 0 : UserDetailDM.GetFavoriteUserCardId();
        _selectedCardThumbnail = UserDetailDM.GetCardThumbnail(_selectedUserCardId);
        EmptyMessageText?.Text = UserDetailDM.GetCardSelectEmptyMessage();
        EmptyMessageText?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => TileList?.LoadCellPrefab(AssetPath.CardThumbnailPath, SceneObject.Transform);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var query = FilterSorterDM.GetFilterSorterQuery(_currentFilterSorter);
        CardListControlButton?.Initialize(_currentFilterSorter, query, OnFilterClosed, OnFilterClosed);
        CardListControlButton?.SetVisibleFilterButton(true);
        CardListControlButton?.SetVisibleSortButton(true);
        ReloadCardList(query);

        // The screen is bound before its first layout, when the grid's viewport has no size yet: the cells are made again a frame later.
        Scheduler.DelayFrame(() => TileList?.RefreshAllCells(false));
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        TileList?.ClearAllCells(true);
        _adaptors = [];
    }

    /// <summary>Builds the cells for the query: the empty cell first where a rental card can be taken off, then the cards.</summary>
    public void ReloadCardList(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var objects = new List<CardThumbnailObject>();
        if (_targetAttribute is not null && _selectedUserCardId != 0)
        {
            objects.Add(CardThumbnailObject.Generate(null, CardThumbnailPattern.DeckEdit)!);
        }

        objects.AddRange(UserDetailDM.GetCards(_selectedUserCardId, _targetAttribute, query).Select(card => CardThumbnailObject.Generate(card, CardThumbnailPattern.DeckEdit)!));
        _adaptors = CellAdaptor<CardThumbnailObject>.CreateAdaptorList(objects, OnClickCard, null, OnLongPress, cell => cell.ValueObject.Data is DM.CardThumbnail { InDeck: true });
        TileList?.BindAdaptors(_adaptors);
        EmptyMessageText?.SceneObject.SetActive(objects.Count == 0);
    }

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private void OnFilterClosed(FilterSorterQuery query)
    {
        ReloadCardList(query);
        FilterSorterDM.SaveFilterSorterQuery(_currentFilterSorter, query);
    }

    /// <summary>A card in use only sounds the refusal; any other cell, the empty one too, opens the swap dialog.</summary>
    private void OnClickCard(CellAdaptor<CardThumbnailObject> cell)
    {
        var card = cell.ValueObject.Data as DM.CardThumbnail;
        if (card is { InDeck: true })
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        CommonDialog.Open(AssetPath.SwapRentalCardDialogItemPath, SwapRentalCardDialogItem.GetDialogParameter(_selectedCardThumbnail, card, OnChange));
    }

    /// <summary>Saves the confirmed choice, the empty cell taking the rental card off; a frame after the save the screen goes back.</summary>
    private void OnChange(DM.CardThumbnail? card)
    {
        void Done() => Scheduler.DelayFrame(() => EntryPoint?.Back());
        if (_targetAttribute is { } attribute)
        {
            UserDetailDM.UpdateRentalUserCardId(attribute, card?.UserCardId, Done);
        }
        else if (card is not null)
        {
            UserDetailDM.UpdateFavoriteUserCardId(card.UserCardId, Done);
        }
    }

    /// <summary>Opens a card's detail; after it changed the card only that cell is redrawn, or the list rebuilt when the card is gone.</summary>
    private void OnLongPress(CellAdaptor<CardThumbnailObject> cell)
    {
        if (cell.ValueObject.Data is not DM.CardThumbnail card)
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        FullScreenDialog.Open(AssetPath.CardDetailDialogItemPath, CardDetailDialogItem.CreateUserCardDetailParameter(card.UserCardId, card.CardId, null), bag => OnCloseCardDetail(cell, card, bag));
    }

    private void OnCloseCardDetail(CellAdaptor<CardThumbnailObject> cell, DM.CardThumbnail card, IMemory? bag)
    {
        if (bag is null || !CardDetailDialogItem.IsCardInfoUpdated(bag))
        {
            return;
        }

        if (DM.WendrelDM.UserDM.UserCardById.ContainsKey(card.UserCardId))
        {
            cell.UpdateValueObject(CardThumbnailObject.Generate(CardListDM.GetCard(card.UserCardId, null, false, true, false), CardThumbnailPattern.DeckEdit)!);
        }
        else
        {
            ReloadCardList(FilterSorterDM.GetFilterSorterQuery(_currentFilterSorter));
        }
    }
}
