/*
 * Supplies the wording of the settings menu and of the game, title-return and live settings
 * dialogs, one text id per method. Each method hands its id to the private Text helper, which does
 * the lookup in the "settings" group and which other parts of this class share. The methods keep
 * no state and run the lookup again on each call.
 */
namespace Tolvane.DM;

// The texts of the settings menu and of the game and live settings dialogs.
public static partial class SettingsDM
{
    public static string GetSettingTitle() => Text("ui_View_Settings_Settings_1");

    public static string GetSettingDetail() => Text("ui_View_Settings_Settings_2");

    public static string GetGameSettingstitle() => Text("ui_View_Settings_DialogItem_GameSettingsDialogItem_1");

    public static string GeGameSettingsResetTitle() => Text("ui_View_Settings_DialogItem_GameSettingsDialogItem_2");

    public static string GeGameSettingsResetMessage() => Text("ui_View_Settings_DialogItem_GameSettingsDialogItem_3");

    /// <summary>
    /// The ids jump from 3 to 6 here, so an id cannot be worked out by counting methods.
    /// </summary>
    public static string GetGameSettingsDownLoadTitle() => Text("ui_View_Settings_DialogItem_GameSettingsDialogItem_6");

    public static string GetGameSettingsDownLoadMessage() => Text("ui_View_Settings_DialogItem_GameSettingsDialogItem_7");

    public static string GetGameSettingsGoTitleSceneTitle() => Text("ui_View_Settings_GoTitleScene_Title");

    public static string GetGameSettingsGoTitleSceneMessage() => Text("ui_View_Settings_GoTitleScene_Message");

    public static string GetSettignsLiveTitle() => Text("ui_View_Settings_DialogItem_LiveSettingsDialogItem_1");

    public static string GetSettignsLiveResetTitle() => Text("ui_View_Settings_DialogItem_LiveSettingsDialogItem_2");

    public static string GetSettignsLiveResetMessage() => Text("ui_View_Settings_DialogItem_LiveSettingsDialogItem_3");

    public static string GetSettignsLiveSpeedResetTitle() => Text("ui_View_Settings_DialogItem_LiveSettingsDialogItem_4");

    public static string GetSettignsLiveSpeedResetMessage() => Text("ui_View_Settings_DialogItem_LiveSettingsDialogItem_5");

    /// <summary>
    /// Turns a null lookup result into an empty string, which keeps the callers' non-null return
    /// type true. It passes no format arguments.
    /// </summary>
    private static string Text(string id) => LocaleDM.GetText("settings", id) ?? string.Empty;
}
