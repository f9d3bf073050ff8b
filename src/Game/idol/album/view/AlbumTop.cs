using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using AlbumCardThumbnail = Tolvane.DM.AlbumDM.AlbumCardThumbnail;

namespace Tolvane.View.Album;

/// <summary>The album list: one numbered cell per album entry under the owned count and the card lists' filter and sort button.</summary>
/// <remarks>Main thread only. The list is rebuilt on every load and after every change of the query; only the latter saves it.</remarks>
public sealed class AlbumTop : SubSceneBase
{
    private EntryPoint? _entryPoint;
    private List<CellAdaptor<AlbumCardThumbnail>> _adaptors = [];
    private List<AlbumDM.AlbumCard> _cardValueObjects = [];

    public CardListControlButton? CardListControlButton { get; set; }

    public TolvaneTileList? TileView { get; set; }

    /// <summary>The owned count: owned cells of the list over the released entries.</summary>
    public Label? Owned { get; set; }

    /// <summary>Shown only when no card matches the query.</summary>
    public Label? MessageText { get; set; }

    /// <summary>The cells shown, in order.</summary>
    public IReadOnlyList<CellAdaptor<AlbumCardThumbnail>> Cells => _adaptors;

    /// <summary>The owned cards of the list, which the detail pages through.</summary>
    public IReadOnlyList<AlbumDM.AlbumCard> CardValueObjects => _cardValueObjects;

    /// <summary>The scene's entry point; none before it bound this view.</summary>
    public EntryPoint? EntryPoint => _entryPoint;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => TileView?.LoadCellPrefab(AssetPath.AlbumThumbnailPath, SceneObject.Transform);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.Album);
        CardListControlButton?.Initialize(FilterSorterScene.Album, query, OnCloseCardFilterDialog, OnCloseCardFilterDialog);
        ReloadThumbnailList(query);

        // The screen is bound before its first layout, when the grid's viewport has no size yet: the cells are made again a frame later.
        Scheduler.DelayFrame(() => TileView?.RefreshAllCells(false));
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        TileView?.ClearAllCells(true);
        _adaptors = [];
        _cardValueObjects = [];
    }

    /// <summary>Builds the cells of the query and the owned count; the message shows only for an empty list.</summary>
    public void ReloadThumbnailList(FilterSorterQuery query)
    {
        var rows = AlbumDM.GetCardMasters(query);
        _cardValueObjects = AlbumDM.GetAlbumCardList(rows);
        var tiles = AlbumDM.GetAlbumCardThumbnailList(rows);
        _adaptors = CellAdaptor<AlbumCardThumbnail>.CreateAdaptorList(tiles, OnClickCard);
        TileView?.BindAdaptors(_adaptors);
        Owned?.Text = AlbumDM.GetOwnedCountText(tiles.Count(tile => tile.Owned), AlbumDM.GetAllCardCount());
        MessageText?.SceneObject.SetActive(tiles.Count == 0);
    }

    /// <summary>An owned cell opens the detail on its card; a card not owned answers only with the cell's own sound.</summary>
    public void OnClickCard(CellAdaptor<AlbumCardThumbnail> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (adaptor.ValueObject.Owned)
        {
            FullScreenDialog.Open(AssetPath.AlbumDetailDialogItemPath, AlbumDetailDialogItem.CreateParameter(AlbumDM.GetAlbumCardById(adaptor.ValueObject), _cardValueObjects));
        }
    }

    private void OnCloseCardFilterDialog(FilterSorterQuery query)
    {
        ReloadThumbnailList(query);
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.Album, query);
    }
}
