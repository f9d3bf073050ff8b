namespace Wendrel.Structure;

public sealed class ReceiveSelectableRewardRequest(int selectableRewardId, int rewardContentId, Tolvane.DM.Dbapi.SelectableRouteType selectableRouteType, int selectableRouteId, int? relationalId) : ISerializable
{
    public int SelectableRewardId { get; set; } = selectableRewardId;

    public int RewardContentId { get; set; } = rewardContentId;

    public Tolvane.DM.Dbapi.SelectableRouteType SelectableRouteType { get; set; } = selectableRouteType;

    public int SelectableRouteId { get; set; } = selectableRouteId;

    public int? RelationalId { get; set; } = relationalId;
}
