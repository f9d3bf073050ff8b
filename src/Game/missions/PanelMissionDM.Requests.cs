using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>
    /// Fetches the panel mission's steps and the player's squares; with <paramref name="needSettingStepRewardInfoTrigger"/>
    /// the step-clear pop-ups drop their first pending value and take the step rewards still to choose.
    /// </summary>
    /// <remarks>The exception answer (the reward period is over) runs <paramref name="onFailure"/> and changes nothing.</remarks>
    public static void FetchPanelMission(int panelMissionId, bool needSettingStepRewardInfoTrigger, Action? onSuccess, Action? onFailure) =>
        new Wendrel.SVAPI.FetchPanelMission().Send(new FetchPanelMissionRequest(panelMissionId), res =>
        {
            TakeSteps(res.UserPanelMissionStepList, res.UserModel);
            if (needSettingStepRewardInfoTrigger)
            {
                InfoTriggerCoreDM.DeleteValues(InfoTriggerSettingMaster.Get(InfoTrigger.PanelMissionStepClear) ?? new InfoTriggerSettingMaster.Row(InfoTrigger.PanelMissionStepClear));
                if (res.StepSelectableRewardIdList is { Count: > 0 } selectable)
                {
                    InfoTriggerCoreDM.SetInfoTriggerPanelMissionStepClear(selectable);
                }
            }

            onSuccess?.Invoke();
        }, _ => onFailure?.Invoke());

    /// <summary>Receives every waiting square, line and step reward of the panel mission; the square and line rewards go to <paramref name="onSuccess"/>.</summary>
    /// <remarks>The step rewards reach the player through the step-clear pop-ups; the exception answer runs <paramref name="onFailure"/>.</remarks>
    public static void ReceiveMissionRewards(int panelMissionId, Action<List<ReceiveRewardInfo>>? onSuccess, Action? onFailure) =>
        new Wendrel.SVAPI.ReceivePanelMissionReward().Send(new ReceivePanelMissionRewardRequest(panelMissionId), res =>
        {
            TakeSteps(res.UserPanelMissionStepList, res.UserModel);
            if (res.StepRewardIdList is { Count: > 0 } steps)
            {
                InfoTriggerCoreDM.SetInfoTriggerPanelMissionStepClear(steps);
            }

            onSuccess?.Invoke([.. (res.SquareRewardList ?? []).Concat(res.LineRewardList ?? []).OfType<Item>().Select(item => new ReceiveRewardInfo(item))]);
        }, _ => onFailure?.Invoke());

    /// <summary>The receive dialog: its message, an empty line, then one line per reward.</summary>
    public static PanelMissionReceiveRewardDialogItemInfo GetPanelMissionReceiveRewardDialogItemInfo(List<ReceiveRewardInfo> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var message = Text("ui_panel_mission_receive_reward_dialog_message") + "\n"
            + string.Concat(rewards.Select(reward => "\n" + Text("ui_panel_mission_receive_reward_dialog_reward_format", reward.InlineImageTag, reward.Name, reward.Amount, reward.Unit)));
        return new PanelMissionReceiveRewardDialogItemInfo(
            Text("ui_panel_mission_receive_reward_dialog_title"),
            message,
            Text("ui_panel_mission_receive_reward_dialog_yes_button"));
    }

    private static void TakeSteps(List<UserPanelMissionStep?>? steps, UserModel? changes)
    {
        State.Inst!.UserPanelMissionStepList = steps;
        MissionDM.TakeUserModel(changes);
    }
}
