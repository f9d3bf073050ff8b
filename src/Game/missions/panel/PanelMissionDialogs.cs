using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.PanelMission;

/// <summary>The two notices of a panel mission whose period is over: the reward one leads out of the scene, the mission one only closes.</summary>
internal static class PanelMissionDialogs
{
    public const string TextTag = "panel_mission";

    public static void OpenRewardExpired() => MessageDialog.Open(
        Text("ui_panel_mission_panel_mission_scene_reward_expired_notification_dialog_title"),
        Text("ui_panel_mission_panel_mission_scene_reward_expired_notification_dialog_message"),
        (_, _) => Transition.BackScene());

    public static void OpenMissionExpired() => MessageDialog.Open(
        Text("ui_panel_mission_panel_mission_scene_mission_expired_notification_dialog_title"),
        Text("ui_panel_mission_panel_mission_scene_mission_expired_notification_dialog_message"));

    private static string Text(string id) => LocaleDM.GetText(TextTag, id) ?? string.Empty;
}
