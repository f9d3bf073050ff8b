using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Card;

namespace Tolvane.View;

/// <summary>A large row of a profile's most-used idols: the small row with the idol's picture.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class UseIdolRankRich : UseIdolRankLite
{
    private readonly UseIdolThumbnailSlot _slot = new();

    public RectTransform? ThumbnailContainer { get; set; }

    public IdolThumbnail? Thumbnail => _slot.Thumbnail;

    public override void Setup(UserDetailDM.LiveUseIdolRanking entry)
    {
        base.Setup(entry);
        _slot.Show(ThumbnailContainer, entry);
    }
}
