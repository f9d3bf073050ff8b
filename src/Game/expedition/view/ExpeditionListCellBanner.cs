using Engine;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.Expedition;

/// <summary>The banner of an expedition's cell, with its limited-period mark shown once the picture has come or been refused.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionListCellBanner : AsyncImage
{
    public SceneObject? LimitedDateIcon { get; set; }

    public ExpeditionDM.ExpeditionListCellInfo? CellInfo { get; private set; }

    public void Setup(ExpeditionDM.ExpeditionListCellInfo cellInfo)
    {
        ArgumentNullException.ThrowIfNull(cellInfo);
        CellInfo = cellInfo;
        LimitedDateIcon?.SetActive(false);
        LoadImage(cellInfo.BannerAssetPath, OnLoadEnd, OnLoadEnd);
    }

    public void OnLoadEnd() => LimitedDateIcon?.SetActive(!string.IsNullOrEmpty(CellInfo?.LimitedDateTimeText));
}
