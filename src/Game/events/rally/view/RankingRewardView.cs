/*
 * Fills the player's standing and the reward bands from EventRallyDM in one Setup pass, handing
 * the band list to the inherited ShowBands.
 */
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.EventRally;

/// <summary>The rally's reward bands headed by the player's rank, distribution badge and points.</summary>
public sealed class RankingRewardView : RankingRewardBandList
{
    public Label? CurrentRankText { get; set; }

    public Label? DistributionText { get; set; }

    public Label? EventPointText { get; set; }

    /// <inheritdoc/>
    public override void Setup()
    {
        var user = EventRallyDM.GetLiveEventUserInfoFromRankingReward();
        CurrentRankText?.Text = user.CurrentRank;
        DistributionText?.Text = user.RankBadgeText;
        // Switched both ways, so a later Setup brings back a badge that an empty text had hidden.
        DistributionText?.SceneObject.SetActive(user.RankBadgeText.Length > 0);
        EventPointText?.Text = user.EventPoint;
        ShowBands(EventRallyDM.GetLiveEventRankingRewardInfoList());
    }
}
