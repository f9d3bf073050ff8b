using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Item;

namespace Tolvane.View.EventMap;

/// <summary>One mission-clear reward: the clear count, the name, the icon (none for a bonus-only step), the bonus badge and the reached mark.</summary>
/// <remarks>Main thread only. Recycled by its list.</remarks>
public sealed class MissionClearRewardCell : ViewBase
{
    public TextView? MissionClearCount { get; set; }

    public TextView? RewardName { get; set; }

    public RectTransform? ItemThumbnailContainer { get; set; }

    public SceneObject? PointBonusContainer { get; set; }

    public Label? PointBonus { get; set; }

    public SceneObject? CompleteContainer { get; set; }

    public ItemElement? Thumbnail { get; private set; }

    public void Setup(EventMapDM.EventMapMissionClearRewardInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SceneObject.SetActive(true);
        MissionClearCount?.Text = info.ClearCount;
        RewardName?.Text = info.Name;
        ItemThumbnailContainer?.SceneObject.SetActive(info.RewardItem is not null);
        if (info.RewardItem is { } item)
        {
            Thumbnail?.ApplyItem(item);
        }

        var bonus = !string.IsNullOrEmpty(info.PointBonus);
        PointBonusContainer?.SetActive(bonus);
        if (bonus)
        {
            PointBonus?.Text = info.PointBonus!;
        }

        CompleteContainer?.SetActive(info.IsCompleted);
    }

    /// <inheritdoc/>
    protected override void OnAwake() => Thumbnail = RewardThumbnail.Create(ItemThumbnailContainer, Transform);
}
