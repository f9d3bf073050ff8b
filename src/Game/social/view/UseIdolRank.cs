using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Card;

namespace Tolvane.View;

/// <summary>A row of the older profile's most-used idols: the idol's picture, the rank and the count text.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class UseIdolRank : ViewBase
{
    private readonly UseIdolThumbnailSlot _slot = new();

    public RectTransform? ThumbnailContainer { get; set; }

    public Label? Rank { get; set; }

    public Label? UseCount { get; set; }

    public IdolThumbnail? Thumbnail => _slot.Thumbnail;

    public void Setup(UserDetailDM.LiveUseIdolRanking entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        _slot.Show(ThumbnailContainer, entry);
        Rank?.Text = entry.Ranking;
        UseCount?.Text = entry.Count;
    }
}
