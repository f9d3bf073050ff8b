namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The flower-stand event's texts: the entry offer, the colour and accessory dialogs, the reset and the scene.</summary>
    public static Dictionary<string, Dictionary<string, string>> FlowerStandTexts() => new()
    {
        [Tolvane.DM.EventFlowerStandDM.TextCategory] = new()
        {
            ["ui_event_flower_stand_entry_dialog_button_close"] = "閉じる",
            ["ui_event_flower_stand_entry_dialog_button_rule"] = "ルール",
            ["ui_event_flower_stand_entry_dialog_button_transition"] = "参加する",
            ["ui_event_flower_stand_color_select_dialog_title"] = "{0} カラー選択",
            ["ui_event_flower_stand_color_select_dialog_description_main"] = "メインカラーを選んでください",
            ["ui_event_flower_stand_color_select_dialog_description_main_filtering"] = "{0}のメインカラーはお誕生日のアイドルです",
            ["ui_event_flower_stand_color_select_dialog_description_sub"] = "サブカラーを選んでください",
            ["ui_event_flower_stand_color_confirm_dialog_title"] = "カラー確認",
            ["ui_event_flower_stand_color_confirm_dialog_message_entry"] = "この色で{0}に参加しますか？",
            ["ui_event_flower_stand_color_confirm_dialog_message_reset"] = "{0}のカラーをこの色に変更しますか？\n集めたお花はそのままです",
            ["ui_event_flower_stand_reset_dialog_title"] = "カラー変更",
            ["ui_event_flower_stand_reset_dialog_message"] = "{0}のカラーを選び直しますか？",
            ["ui_event_flower_stand_accessory_select_dialog_title"] = "アクセサリー選択",
            ["ui_event_flower_stand_accessory_select_dialog_message"] = "{0}のスタンドに飾るアクセサリーを選んでください",
            ["ui_event_flower_stand_accessory_select_dialog_lock_message"] = "{0}のスタンドを完成させるとアクセサリーを飾れます",
            ["ui_event_flower_stand_accessory_select_confirm_dialog_title"] = "アクセサリー確認",
            ["ui_event_flower_stand_accessory_select_confirm_dialog_select_message"] = "このアクセサリーを{0}のスタンドに飾りますか？",
            ["ui_event_flower_stand_accessory_select_confirm_dialog_unselect_message"] = "アクセサリーを外しますか？",
        },
    };
}
