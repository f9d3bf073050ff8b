using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.EventMap;

/// <summary>The map ranking's reward ranges headed by the player's rank and points.</summary>
public sealed class RankingRewardView : RankingRewardBandList
{
    public Label? UserRankText { get; set; }

    public Label? UserEventPointText { get; set; }

    /// <inheritdoc/>
    public override void Setup()
    {
        var user = EventMapDM.GetEventMapRankingUserInfoFromReward();
        UserRankText?.Text = user.CurrentRank;
        UserEventPointText?.Text = user.EventPoint;
        ShowBands(EventMapDM.GetEventMapRankingRewardInfoList());
    }
}
