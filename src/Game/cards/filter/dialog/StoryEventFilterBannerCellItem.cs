using Engine;

namespace Tolvane.View.Common.Dialog;

/// <summary>The banners of a secondary series' events, a copy of the image template per event that has a banner.</summary>
public sealed class StoryEventFilterBannerCellItem : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _bannerParent;
    private AsyncImage? _bannerImage;
#pragma warning restore CS0649

    // Readonly, so a copy of the cell starts with its own empty lists.
    private readonly List<AsyncImage> _bannerList = [];

    // Images of banners no longer shown, hidden and kept for the next series the recycled cell shows.
    private readonly List<AsyncImage> _spareBanners = [];

    public IReadOnlyList<AsyncImage> Banners => _bannerList;

    /// <summary>Shows one banner per path, in order; the cell's images are reused, so a path already shown is not loaded again.</summary>
    public void CreateBannerCell(IReadOnlyList<string> bannerPaths)
    {
        ArgumentNullException.ThrowIfNull(bannerPaths);
        while (_bannerList.Count > bannerPaths.Count)
        {
            var spare = _bannerList[^1];
            _bannerList.RemoveAt(_bannerList.Count - 1);
            spare.SceneObject.SetActive(false);
            _spareBanners.Add(spare);
        }

        for (var i = 0; i < bannerPaths.Count; i++)
        {
            if (i == _bannerList.Count && NewBanner() is { } added)
            {
                _bannerList.Add(added);
            }

            if (i < _bannerList.Count && _bannerList[i].GetCurrentImagePath() != bannerPaths[i])
            {
                _bannerList[i].LoadImage(bannerPaths[i]);
            }
        }
    }

    private AsyncImage? NewBanner()
    {
        if (_spareBanners.Count > 0)
        {
            var spare = _spareBanners[^1];
            _spareBanners.RemoveAt(_spareBanners.Count - 1);
            spare.SceneObject.SetActive(true);
            return spare;
        }

        if (_bannerImage is null)
        {
            return null;
        }

        var image = SceneObject.Instantiate(_bannerImage.SceneObject, _bannerParent).GetComponent<AsyncImage>()!;
        image.SceneObject.SetActive(true);
        return image;
    }
}
