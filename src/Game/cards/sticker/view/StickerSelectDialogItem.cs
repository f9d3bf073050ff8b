using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Sticker;

/// <summary>
/// The choice of the profile's sticker: the owned stickers as tiles under their filter and sort, the current one marked
/// and named. Another sticker is asked about in a second dialog; its Yes sends the choice and moves the mark once the
/// server took it.
/// </summary>
/// <remarks>
/// Main thread only. The owned stickers are read once per opening; a filter or sort rebuilds the tiles from them, and a
/// confirmed change only moves the selected flags.
/// </remarks>
public sealed class StickerSelectDialogItem : CommonDialogItemBase
{
    private List<CellAdaptor<DM.Sticker>> _stickerThumbnails = [];
    private List<DM.Sticker> _stickerList = [];
    private FilterSorterQuery? _currentFilterSorterQuery;
    private CellAdaptor<DM.Sticker>? _selectedSticker;

    public LocalizedText? StickerName { get; set; }

    public TolvaneTileList? TileView { get; set; }

    public StickerListControlButton? StickerListControlButton { get; set; }

    /// <summary>The tiles shown, in order.</summary>
    public IReadOnlyList<CellAdaptor<DM.Sticker>> StickerThumbnails => _stickerThumbnails;

    /// <summary>The marked tile; none while no owned sticker is selected.</summary>
    public CellAdaptor<DM.Sticker>? SelectedSticker => _selectedSticker;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.CenterCloseButton | Attr.MaxLarge;

    /// <inheritdoc/>
    public override string? Title => StickerSelectDM.GetStickerSelectDialogTitle();

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => TileView?.LoadCellPrefab(AssetPath.StickerThumbnailPath, SceneObject.Transform);

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        _currentFilterSorterQuery = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.StickerList);
        StickerListControlButton?.Initialize(FilterSorterScene.StickerList, _currentFilterSorterQuery, OnCloseCardFilterSorterDialog);
        _stickerList = StickerSelectDM.GetStickerList();
        SetupList(true);

        // The list is bound before its first layout, when the grid's viewport has no size yet: the cells are made again a frame later.
        Scheduler.DelayFrame(() => TileView?.RefreshAllCells(false));
    }

    /// <summary>Binds one tile per sticker of the query (or of the whole list), and marks the selected one.</summary>
    public void SetupList(bool isQuery)
    {
        var list = isQuery && _currentFilterSorterQuery is { } query
            ? StickerSelectDM.FetchStickerList(query, _stickerList, StickerListControlButton?.IsFiltering ?? false)
            : _stickerList;
        _stickerThumbnails = CellAdaptor<DM.Sticker>.CreateAdaptorList(list, OnClickSticker);
        TileView?.BindAdaptors(_stickerThumbnails);
        _selectedSticker = null;
        ReloadList(_stickerThumbnails.Find(adaptor => adaptor.ValueObject.IsSelected));
    }

    /// <summary>Moves the mark to <paramref name="adaptor"/> and shows its name; none clears mark and name.</summary>
    public void ReloadList(CellAdaptor<DM.Sticker>? adaptor)
    {
        if (_selectedSticker is { } previous)
        {
            previous.ValueObject.IsSelected = false;
            previous.InvokeRefreshEvent();
        }

        _selectedSticker = adaptor;
        if (adaptor is null)
        {
            StickerName?.Text = string.Empty;
            return;
        }

        adaptor.ValueObject.IsSelected = true;
        adaptor.InvokeRefreshEvent();
        StickerName?.Text = adaptor.ValueObject.Name;
    }

    /// <summary>Another sticker is asked about; its Yes sends the choice and, once answered, moves the mark. The marked one does nothing.</summary>
    public void OnClickSticker(CellAdaptor<DM.Sticker> adaptor)
    {
        if (adaptor?.ValueObject is not { IsSelected: false } sticker)
        {
            return;
        }

        CommonDialog.Open(AssetPath.StickerChangeConfirmDialogItemPath, StickerChangeConfirmDialogItem.CreateParameter(sticker), (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return;
            }

            Loading.Show(Loading.LoadingType.Guarded);
            StickerSelectDM.UpdateSticker(sticker, () =>
            {
                ReloadList(adaptor);
                Loading.Hide(Loading.LoadingType.Guarded);
            });
        });
    }

    /// <summary>Keeps and stores the applied query, then rebuilds the tiles.</summary>
    public void OnCloseCardFilterSorterDialog(FilterSorterQuery query)
    {
        _currentFilterSorterQuery = query;
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.StickerList, query);
        SetupList(true);
    }
}
