using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>
/// The panel missions as their board, line rewards and step rewards show them, read from the master and the player's
/// progress at each call; the server counts every square.
/// </summary>
/// <remarks>Main thread, after login; it keeps no state of its own.</remarks>
public static partial class PanelMissionDM
{
    public const int InvalidPanelMissionId = -1;

    public const int InvalidPanelMissionStep = -1;

    private const string TextTag = "panel_mission";

    /// <summary>The step's squares by position.</summary>
    public static List<PanelCellInfo> GetPanelCellInfoList(int panelMissionId, int step)
    {
        var panelMission = PanelMissionMaster.Get(panelMissionId);
        return [.. Squares(panelMissionId, step).OrderBy(square => square.PanelPosition).Select(square => new PanelCellInfo(square, panelMission))];
    }

    /// <summary>One line per line definition, in the order of their ids, which the board's line views follow.</summary>
    public static List<PanelLineInfo> GetPanelLineInfoList(int panelMissionId, int step) =>
        [.. PanelMissionLineDefinitionMaster.Select("ORDER BY id").Select(definition => new PanelLineInfo(definition, panelMissionId, step))];

    /// <summary>The step's squares at the positions, by position whatever the order asked.</summary>
    public static List<PanelCellInfo> GetPanelCellInfoListByPositions(int panelMissionId, int step, ICollection<PanelMissionPosition> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        return [.. GetPanelCellInfoList(panelMissionId, step).Where(cell => positions.Contains(cell.PanelPosition))];
    }

    public static bool HasLineReward(int panelMissionId) => PanelMissionLineRewardMaster.Select("WHERE panel_mission_id = ?", panelMissionId).Any();

    /// <summary>The cleared lines of the step as the server counted them; 0 without a step record.</summary>
    public static int GetLineClearCount(int panelMissionId, int step) =>
        panelMissionId == InvalidPanelMissionId || step == InvalidPanelMissionStep ? 0 : StepOf(panelMissionId, step)?.LineCount ?? 0;

    public static int GetLineTotalCount() => MConstant.PanelMissionMaxLineCount;

    /// <summary>Whether the step is complete and its reward granted, as the server recorded it.</summary>
    public static bool IsCompleteStep(int panelMissionId, int step) => StepOf(panelMissionId, step)?.IsAllClearReward ?? false;

    public static int GetTotalStep(int panelMissionId) => PanelMissionMaster.Get(panelMissionId)?.TotalStep ?? 0;

    /// <summary>The step the player is in; -1 for no panel mission or no row.</summary>
    public static int GetUserInProgressStep(int panelMissionId) =>
        panelMissionId == InvalidPanelMissionId ? InvalidPanelMissionStep : UserDM.UserPanelMissionById.GetValueOrDefault(panelMissionId)?.CurrentStep ?? InvalidPanelMissionStep;

    /// <summary>One toggle per step, selectable up to the step the player is in.</summary>
    public static List<StepToggleInfo> GetStepToggleInfoList(int panelMissionId)
    {
        var current = GetUserInProgressStep(panelMissionId);
        return [.. PanelMissionStepRewardMaster.Select("WHERE panel_mission_id = ? ORDER BY step", panelMissionId)
            .Select(row => new StepToggleInfo(row.Step, Text("ui_panel_mission_top_step_select_label", row.Step), current >= row.Step))];
    }

    /// <summary>The text under the board: the step's description, or once it is complete the cleared text.</summary>
    public static string GetPanelMissionDescription(int panelMissionId, int step)
    {
        if (!IsCompleteStep(panelMissionId, step))
        {
            return FirstStepReward(panelMissionId, step)?.Description ?? string.Empty;
        }

        return step == GetTotalStep(panelMissionId)
            ? Text("ui_panel_mission_top_step_cleared_description_last_step")
            : Text("ui_panel_mission_top_step_cleared_description", step);
    }

    public static string GetTopSceneTitle() => Text("ui_panel_mission_top_title");

    public static string GetTopSceneDetail() => Text("ui_panel_mission_top_description");

    public static string GetLineRewardSceneTitle() => Text("ui_panel_mission_line_reward_title");

    public static string GetLineRewardSceneDetail() => Text("ui_panel_mission_line_reward_description");

    public static string GetStepClearRewardTitle(int step) => Text("ui_panel_mission_top_step_clear_reward_title", step);

    public static string GetUnlockStepDialogTitle(int step) => Text("ui_panel_mission_top_unlock_step_dialog_title", step);

    public static string GetUnlockStepDialogMessage(int step) => Text("ui_panel_mission_top_unlock_step_dialog_message", step - 1, step);

    /// <summary>The panel mission's top background; empty when the master lacks it.</summary>
    public static string GetTopBackgroundImageAssetPath(int panelMissionId) => PanelMissionMaster.Get(panelMissionId)?.TopBackgroundAssetPath ?? string.Empty;

    /// <summary>The background of the line-reward screen: the default theme, the favourite idol's home background.</summary>
    public static BackgroundTheme GetLineRewardBackgroundImageAssetTheme() => new();

    private static string Text(string id, params object?[] args) => LocaleDM.GetText(TextTag, id, args) ?? string.Empty;

    private static IEnumerable<PanelSquareMissionMaster.Row> Squares(int panelMissionId, int step) =>
        PanelSquareMissionMaster.Select("WHERE panel_mission_id = ? AND step = ?", panelMissionId, step);

    private static Wendrel.Structure.UserPanelMissionStep? StepOf(int panelMissionId, int step) =>
        State.Inst!.UserPanelMissionStepList?.FirstOrDefault(record => record?.PanelMissionId == panelMissionId && record.Step == step);

    private static PanelMissionStepRewardMaster.Row? FirstStepReward(int panelMissionId, int step) =>
        PanelMissionStepRewardMaster.Select("WHERE panel_mission_id = ? AND step = ?", panelMissionId, step).FirstOrDefault();
}
