using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The missions' module: the panel missions scene, and the event missions' clears the events ask.</summary>
public static class MissionsFeature
{
    public static FeatureModule Module { get; } = new(
        "missions",
        new FeatureScene(SceneInfo.PanelMission, View.PanelMission.EntryPoint.TemplatePath, View.PanelMission.EntryPoint.RegisterScene))
    {
        ClearsEventMission = DM.MissionDM.IsClearEventMission,
        FirstScoreBattleMission = static () => DM.MissionDM.GetFirstScoreBattleEventMission(null) is { } mission ? (mission.TitleText, mission.ProgressText) : null,
    };
}
