using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.Common.Card;

/// <summary>An idol's plain picture.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolThumbnail : AsyncImage
{
    /// <summary>Loads the idol's small picture; nothing without a thumbnail.</summary>
    public void ApplyValueObject(DefaultIdolThumbnail? thumbnail)
    {
        if (thumbnail is not null)
        {
            LoadImage(thumbnail.ThumbnailSmallAssetPath);
        }
    }

    /// <summary>Takes its parent's size; nothing outside a rectangle.</summary>
    public void FitParentTransform()
    {
        if (Transform is RectTransform rect && rect.ParentRect is { } parent)
        {
            rect.SetSizeWithCurrentAnchors(Axis.Horizontal, parent.Rect.Width);
            rect.SetSizeWithCurrentAnchors(Axis.Vertical, parent.Rect.Height);
        }
    }
}
