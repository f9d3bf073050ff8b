namespace Tolvane.DM;

/// <summary>The titles of the item list and of a currency's history.</summary>
public static partial class SettingsDM
{
    public static string GetUserItemListTitle() => LocaleDM.GetText("settings", "ui_View_Settings_DialogItem_UserItemListDialogItem_1") ?? string.Empty;

    public static string GetVirtualMoneyHistoryTitle(string iconTag, string itemName) =>
        LocaleDM.GetText("settings", "ui_View_Settings_DialogItem_VirtualMoneyHistoryDialogItem_1", iconTag, itemName) ?? string.Empty;
}
