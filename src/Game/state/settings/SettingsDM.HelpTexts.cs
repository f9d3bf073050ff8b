/*
 * Supplies the wording of the help, related-sites and language dialogs from the "settings" text
 * group. The fixed texts go through the class's private Text helper, which answers an empty string
 * where the lookup gives null, so callers need no null check. Nothing is cached here; a lookup
 * runs on every call.
 */
namespace Tolvane.DM;

// The texts of the help, related sites and language dialogs.
public static partial class SettingsDM
{
    public static string GetSettingsHelpOK() => Text("ui_View_Settings_DialogItem_HelpItem_2");

    public static string GetSettingsHelpTitle() => Text("ui_View_Settings_DialogItem_HelpListDialogItem_1");

    public static string GetSettingsHelpNo() => Text("ui_View_Settings_DialogItem_HelpListDialogItem_2");

    public static string GetWhiteCustomButtonText() => Text("ui_View_Settings_WhiteCustomButtonText");

    public static string GetSettingsRelatedSitesTitle() => Text("ui_View_Settings_DialogItem_RelatedSitesListDialogItem_1");

    public static string GetSettingsRelatedSitesNo() => Text("ui_View_Settings_DialogItem_RelatedSitesListDialogItem_2");

    public static string GetChangeLanguageNo() => Text("ui_View_Settings_LanguageDialogItem_1");

    public static string GetChangeLanguageTitle() => Text("ui_View_Settings_LanguageDialogItem_2");

    public static string GetChangeLanguageMessage(Language language)
    {
        // Text takes only an id, so this lookup, which also passes the language's name, repeats
        // the empty-string fallback itself.
        ArgumentNullException.ThrowIfNull(language);
        return LocaleDM.GetText("settings", "ui_View_Settings_LanguageDialogItem_ChangeMessage", language.Name) ?? string.Empty;
    }
}
