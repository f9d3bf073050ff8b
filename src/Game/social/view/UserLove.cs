using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;

namespace Tolvane.View;

/// <summary>The love tab of a profile: one grid per idol group, each idol's tile with her love level and no tap.</summary>
/// <remarks>Main thread only. Each idol's tile is made once and reused by the next set-up.</remarks>
public sealed class UserLove : ViewBase
{
    private readonly Dictionary<int, IdolThumbnailMedium> _thumbnailDic = [];

    /// <summary>One grid per idol group, in the groups' order.</summary>
    public RectTransform[] GridContainers { get; set; } = [];

    public void Setup(UserDetailDM.UserDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        SceneObjectTemplate? template = null;
        var grid = 0;
        foreach (var idols in detail.Idols.Values)
        {
            if (grid >= GridContainers.Length)
            {
                break;
            }

            var container = GridContainers[grid++];
            foreach (var idol in idols)
            {
                if (!_thumbnailDic.TryGetValue(idol.IdolId, out var thumbnail))
                {
                    template ??= AssetLoader.Load<SceneObjectTemplate>(AssetPath.IdolThumbnailMediumPath);
                    thumbnail = template.Instantiate(container).GetComponent<IdolThumbnailMedium>()
                        ?? throw new InvalidOperationException($"\"{AssetPath.IdolThumbnailMediumPath}\" has no idol tile.");
                    _thumbnailDic.Add(idol.IdolId, thumbnail);
                }

                thumbnail.Setup(idol, null, false);
            }
        }
    }
}
