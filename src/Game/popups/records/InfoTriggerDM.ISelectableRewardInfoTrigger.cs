namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A record that announces a reward to choose; its route travels to the server with the choice.</summary>
    public interface ISelectableRewardInfoTrigger : IInfoTrigger
    {
        Dbapi.SelectableRouteType RouteType { get; }

        /// <summary>The panel mission id or the extra mission id.</summary>
        int RouteId { get; }
    }
}
