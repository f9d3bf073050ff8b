using Engine;
using Tolvane.DM.WendrelDM;

namespace Tolvane.View.Common.Dialog;

/// <summary>The system message dialogs: message dialogs on the forefront layer, above every other dialog.</summary>
public static class SystemMessageDialog
{
    /// <summary>Raised on the main thread when the asset-update dialog opens.</summary>
    private static readonly LoopValue<Action?> NeedUpdateAssetErrorHandlers = new(LoopScope.Application, null);

    public static event Action? NeedUpdateAssetErrorOpened
    {
        add => NeedUpdateAssetErrorHandlers.Value += value;
        remove => NeedUpdateAssetErrorHandlers.Value -= value;
    }

    /// <summary>Tells the player that the assets must be updated; its only button returns to the title at once.</summary>
    public static void NeedUpdateAssetError()
    {
        Open(
            LocaleText("ui_View_Common_SystemMessageDialog_1"),
            LocaleText("ui_View_Common_SystemMessageDialog_2"),
            (_, _) => Transition.BackToTitle(true));
        NeedUpdateAssetErrorHandlers.Value?.Invoke();
    }

    public static CommonDialog Open(string? title, string? message, Action<CommonDialog.ButtonType, MessageDialogItem.Parameter>? callback) =>
        Open(title, message, default, callback);

    public static CommonDialog Open(
        string? title, string? message, CommonDialogItemBase.CustomDialogParameter customParameter, Action<CommonDialog.ButtonType, MessageDialogItem.Parameter>? callback) =>
        Open(title, message, customParameter, CommonDialog.DialogAttribute.YesButton, callback);

    public static CommonDialog Open(
        string? title,
        string? message,
        CommonDialogItemBase.CustomDialogParameter customParameter,
        CommonDialog.DialogAttribute attribute,
        Action<CommonDialog.ButtonType, MessageDialogItem.Parameter>? callback)
    {
        var parameter = MessageDialogItem.CreateParameter(title, message, customParameter, attribute, null);
        return CommonDialog.SystemOpen(AssetPath.MessageDialogItemPath, parameter, callback);
    }

    /// <summary>Tells the player that the back key cannot be used here; its button only closes it.</summary>
    public static void NoBackKeyDialog() =>
        Open(EmbeddedTextDM.GetEmbeddedText("DialogDM.GetNoBackKeyDialogTitle"), EmbeddedTextDM.GetEmbeddedText("DialogDM.GetNoBackKeyDialogMessage"), null);

    /// <summary>Asks whether to quit; Yes quits the application.</summary>
    public static void ApplicationQuitDialog() =>
        Open(
            EmbeddedTextDM.GetEmbeddedText("TitleDM.GetExitConfirmMesasgeTitle"),
            EmbeddedTextDM.GetEmbeddedText("TitleDM.GetExitConfirmMesasge"),
            default,
            CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton,
            (button, _) =>
            {
                if (button == CommonDialog.ButtonType.Yes)
                {
                    Engine.Application.Quit();
                }
            });

    // Without the common dictionary (before the first master download) the key itself is shown.
    private static string LocaleText(string id) => Tolvane.DM.LocaleDM.GetText("common", id) ?? id;
}
