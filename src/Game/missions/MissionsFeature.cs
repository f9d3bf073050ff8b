using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The missions' module: the panel missions scene, the event missions' clears the events ask, the missions' counts and texts the pop-ups read, and the badges and marks the home reads.</summary>
public static class MissionsFeature
{
    public static FeatureModule Module { get; } = new(
        "missions",
        new FeatureScene(SceneInfo.PanelMission, View.PanelMission.EntryPoint.TemplatePath, View.PanelMission.EntryPoint.RegisterScene))
    {
        ClearsEventMission = DM.MissionDM.IsClearEventMission,
        FirstScoreBattleMission = static () => DM.MissionDM.GetFirstScoreBattleEventMission(null) is { } mission ? (mission.TitleText, mission.ProgressText) : null,
        MissionRules = new MissionRules
        {
            WeeklyCondition = DM.MissionDM.GetWeeklyMissionCondition,
            MonthlyCondition = DM.MissionDM.GetMonthlyMissionCondition,
            DetailText = DM.MissionDM.GetMissionDetailText,
            ExtensionDetailText = DM.MissionDM.GetMissionDetailText,
            ExtraDetailText = DM.MissionDM.ExtraMission.GetExtraMissionDetailText,
            StepClearRewardTitle = DM.PanelMissionDM.GetStepClearRewardTitle,
        },
        HomeMissions = new HomeMissions
        {
            ClearIdolTouchZoom = DM.MissionDM.SetClearIdolTouchZoom,
            ExistsRewardPanelMission = DM.MissionDM.ExistsRewardPanelMission,
            UnreadAllMissionCount = DM.MissionDM.GetUnreadAllMissionCount,
        },
    };
}
