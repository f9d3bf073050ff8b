using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.EventRally;

/// <summary>One rally reward band, headed by its badge when it has one.</summary>
public sealed class RankingRewardCell : RankingRewardBandCell
{
    public Label? RankBadgeText { get; set; }

    public SceneObject? RankBadgeContainer { get; set; }

    /// <inheritdoc/>
    protected override IEventRankingUserInfo RankingUserInfo() => EventRallyDM.GetLiveEventRankingUserInfo();

    /// <inheritdoc/>
    protected override void ShowBadge(IEventRankingRewardInfo info)
    {
        RankBadgeText?.Text = info.RankBadge;
        RankBadgeContainer?.SetActive(info.RankBadge.Length > 0);
    }
}
