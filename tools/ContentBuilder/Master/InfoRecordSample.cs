namespace ContentBuilder.Master;

/// <summary>The texts of the pending popups' data: level-ups and unlocks, birthdays, gifts, gacha extras, notices and rewards to choose.</summary>
public static class InfoRecordSample
{
    public const string DictionaryTag = "info_trigger";

    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_InfoTrigger_SelectableDialog_Next"] = "次へ",
            ["ui_View_InfoTrigger_SelectableDialog_Cancel"] = "あとで",
            ["ui_View_InfoTrigger_SelectableIdolDialog_Next"] = "次へ",
            ["ui_View_InfoTrigger_SelectableIdolDialog_Cancel"] = "戻る",
            ["ui_View_InfoTrigger_SelectableIdolDialog_SelectedLabel"] = "選択中",
            ["ui_View_InfoTrigger_SelectableIdolConfirmDialog_Decision"] = "決定",
            ["ui_View_InfoTrigger_SelectableIdolConfirmDialog_Cancel"] = "戻る",
            ["ui_View_InfoTrigger_SelectableIdolConfirmDialog_MessageWithCautionFormat"] = "{0}\n{1}",
            ["ui_View_InfoTrigger_PanelMissionStepClear"] = "ステップ{0}クリア報酬として{1}を獲得しました！",
            ["ui_View_InfoTrigger_PanelMissionStepClear_Direct"] = "ステップ{0}クリア報酬として{1}が反映されました！",
            ["ui_View_InfoTrigger_MissionReward_Format"] = "{0}\n報酬として{1}を獲得しました！",
            ["ui_View_InfoTrigger_MissionReward_Direct_Format"] = "{0}\n報酬として{1}が反映されました！",
            ["selectable_reward_error_not_receivable"] = "この報酬は受け取れません。",
        },
    };
}
