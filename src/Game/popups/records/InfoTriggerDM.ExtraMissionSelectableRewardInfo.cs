using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A cleared extra mission whose reward is chosen by the player.</summary>
    public sealed class ExtraMissionSelectableRewardInfo(int missionId) : InfoRecord, ISelectableRewardInfoTrigger
    {
        public SelectableRouteType RouteType { get; set; } = SelectableRouteType.ExtraMission;

        public int RouteId { get; set; } = missionId;
    }
}
