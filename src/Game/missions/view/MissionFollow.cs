using Tolvane.DM;

namespace Tolvane.View.Home;

/// <summary>The follow sequence of the game's outside account: the mission is cleared, then its page opens in the browser.</summary>
/// <remarks>Main thread only. The missions screen rebuilds its lists when the player comes back from that page.</remarks>
public static class MissionFollow
{
    /// <summary>
    /// Sends the mission's clear and, once the server has taken it, opens the account's page and marks the visit outside
    /// with the mission's category; a mission without its id or its link does nothing, a failed request leaves all as it was.
    /// </summary>
    public static void Start(DM.Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (mission.MissionId is not { } missionId || mission.RelationalId is not { } linkId)
        {
            return;
        }

        MissionDM.SetClearTwitterFollowMission(missionId, () =>
        {
            Mirrane.Platform.OpenURL(MissionDM.GetTwitterFollowMissionURL(linkId));
            MissionDM.IsTransitionExternalSiteFlag = true;
            MissionDM.TransitionExternalSiteMissionCategory = mission.Category;
        });
    }
}
