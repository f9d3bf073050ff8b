using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;

namespace Tolvane.View.ShopSelect;

/// <summary>A content of a shop hub cell: its shop's current banner, loaded again only when the banners running changed.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class CellContentBase : AsyncImage
{
    [NonSerialized]
    private List<string>? _currentAssetPathList;

    /// <summary>Whether the last update found a banner running.</summary>
    protected bool ExistsBannerPath { get; private set; }

    protected CellContentsController? CellContentsController { get; private set; }

    public void BindCellController(CellContentsController controller) => CellContentsController = controller;

    public virtual void Setup() => UpdateView();

    /// <summary>Loads the banners when their list differs from the one shown; an empty list loads nothing.</summary>
    public virtual void UpdateView()
    {
        var paths = GetAsyncImagePathList();
        if (_currentAssetPathList is { Count: > 0 } current && current.SequenceEqual(paths))
        {
            return;
        }

        _currentAssetPathList = paths;
        ClearCurrentImageData();
        LoadImages([.. paths], PostLoadSuccess, null);
    }

    /// <summary>The banner paths of this shop running now, by display priority.</summary>
    public virtual List<string> GetAsyncImagePathList()
    {
        List<string> paths = [.. ShopSelectDM.GetShopTopBannerInfo(GetShopType()).Select(static row => row.BannerAssetPath)];
        ExistsBannerPath = paths.Count > 0;
        return paths;
    }

    /// <summary>Runs once a banner is shown; nothing here.</summary>
    public virtual void PostLoadSuccess()
    {
    }

    public abstract ShopType GetShopType();
}
