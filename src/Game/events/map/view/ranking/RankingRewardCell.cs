using Tolvane.DM;
using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.EventMap;

/// <summary>One reward range of the map ranking; map ranges carry no badge.</summary>
public sealed class RankingRewardCell : RankingRewardBandCell
{
    /// <inheritdoc/>
    protected override IEventRankingUserInfo RankingUserInfo() => EventMapDM.GetEventMapRankingUserInfo();
}
