using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;

namespace Tolvane.View;

/// <summary>The idol picture of a most-used idol row, made under its container on first use and kept.</summary>
/// <remarks>Main thread only.</remarks>
internal sealed class UseIdolThumbnailSlot
{
    private IdolThumbnail? _thumbnail;

    public IdolThumbnail? Thumbnail => _thumbnail;

    public void Show(RectTransform? container, UserDetailDM.LiveUseIdolRanking entry)
    {
        if (container is null)
        {
            return;
        }

        _thumbnail ??= AssetLoader.Load<SceneObjectTemplate>(AssetPath.IdolThumbnailPath).Instantiate(container).GetComponent<IdolThumbnail>();
        _thumbnail?.ApplyValueObject(entry.IdolThumbnail);
        _thumbnail?.FitParentTransform();
    }
}
