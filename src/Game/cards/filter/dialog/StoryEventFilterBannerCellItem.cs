using Engine;
using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>The banners of a secondary series' events, a copy of the image template per event that has a banner.</summary>
public sealed class StoryEventFilterBannerCellItem : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _bannerParent;
    private AsyncImage? _bannerImage;
#pragma warning restore CS0649

    // Readonly, so a copy of the cell starts with its own empty list.
    private readonly List<AsyncImage> _bannerList = [];

    public IReadOnlyList<AsyncImage> Banners => _bannerList;

    /// <summary>Rebuilds the banners of the series; an event without a banner, or not yet open, shows none.</summary>
    public void CreateBannerCell(int seriesId)
    {
        var eventIds = StoryEventFilterDM.GetEventIdFromSeries(seriesId);
        foreach (var banner in _bannerList)
        {
            banner.SceneObject.Destroy();
        }

        _bannerList.Clear();
        foreach (var eventId in eventIds)
        {
            var path = StoryEventFilterDM.GetEventStoryBannerAssetPath(eventId);
            if (string.IsNullOrEmpty(path) || _bannerImage is null)
            {
                continue;
            }

            var image = SceneObject.Instantiate(_bannerImage.SceneObject, _bannerParent).GetComponent<AsyncImage>()!;
            image.SceneObject.SetActive(true);
            image.LoadImage(path);
            _bannerList.Add(image);
        }
    }
}
