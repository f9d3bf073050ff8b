using Tolvane.DM;

namespace Tolvane.View.Home;

/// <summary>
/// The home top's banner carousel. It shows the first of the server's top banners in its cell and is hidden while the
/// list is empty; a list with the same pictures in the same order leaves it as it is.
/// </summary>
/// <remarks>Main thread only. The cell keeps the destination of the banner it was last set up with.</remarks>
public sealed class Banner : ViewBase
{
    private EntryPoint? _entryPoint;
    private List<HomeDM.IBanner>? _bannerList;

    /// <summary>The carousel's cell.</summary>
    public BannerItem? BannerItem { get; set; }

    /// <summary>The list last shown; none before the first set-up.</summary>
    public IReadOnlyList<HomeDM.IBanner>? BannerList => _bannerList;

    /// <summary>Kept from the last set-up for the cells' destinations that refresh the badges.</summary>
    public Action? OnRefreshBadge { get; private set; }

    /// <summary>Keeps the entry point the cell is bound to.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <summary>Shows the banners when their pictures changed since the last set-up; an empty list hides the carousel.</summary>
    public void SetupBanners(List<HomeDM.IBanner> bannerList, Action onRefreshBadge)
    {
        ArgumentNullException.ThrowIfNull(bannerList);
        if (!IsNeedBannerUpdate(bannerList))
        {
            return;
        }

        OnRefreshBadge = onRefreshBadge;
        _bannerList = [.. bannerList];
        SceneObject.SetActive(bannerList.Count > 0);
        if (bannerList.Count == 0)
        {
            return;
        }

        SetupHomeBanner(bannerList);
    }

    /// <summary>
    /// Whether the list differs from the one shown: always before the first set-up, else when the lengths or a picture
    /// at some place differ. Destinations are not compared.
    /// </summary>
    public bool IsNeedBannerUpdate(List<HomeDM.IBanner> bannerList)
    {
        ArgumentNullException.ThrowIfNull(bannerList);
        if (_bannerList is not { } shown)
        {
            return true;
        }

        return shown.Count != bannerList.Count || shown.Where((banner, k) => !string.Equals(banner.ImagePath, bannerList[k].ImagePath, StringComparison.Ordinal)).Any();
    }

    private void SetupHomeBanner(List<HomeDM.IBanner> bannerList)
    {
        if (BannerItem is not { } cell)
        {
            return;
        }

        if (_entryPoint is { } entryPoint)
        {
            cell.BindEntryPoint(entryPoint);
        }

        cell.Setup(bannerList[0]);
    }
}
