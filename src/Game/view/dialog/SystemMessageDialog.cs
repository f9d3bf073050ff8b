using Engine;
using Mirrane;
using Tolvane.DM;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.Common.Dialog;

/// <summary>Message dialogs on the system layer, above every ordinary dialog, and the dialogs of the system situations.</summary>
/// <remarks>They answer the back key even under the loading guard; most situations end at the title.</remarks>
public static class SystemMessageDialog
{
    /// <summary>Raised on the main thread when the asset-update dialog opens.</summary>
    private static readonly LoopValue<Action?> NeedUpdateAssetErrorHandlers = new(LoopScope.Application, null);

    private static readonly Action<ButtonType, IMemory?> BackToTitle = static (_, _) => Transition.BackToTitle(true);

    private static readonly Action<ButtonType, IMemory?> QuitOnYes = static (button, _) =>
    {
        if (button == ButtonType.Yes)
        {
            QuitApplication();
        }
    };

    public static event Action? NeedUpdateAssetErrorOpened
    {
        add => NeedUpdateAssetErrorHandlers.Value += value;
        remove => NeedUpdateAssetErrorHandlers.Value -= value;
    }

    public static CommonDialog Open(string? message, Action<ButtonType, IMemory?>? callback) => Show(string.Empty, message, default, DialogAttribute.YesButton, callback);

    public static CommonDialog Open(string? title, string? message, Action<ButtonType, IMemory?>? callback) => Show(title, message, default, DialogAttribute.YesButton, callback);

    public static CommonDialog Open(string? message, Custom customParameter, Action<ButtonType, IMemory?>? callback) =>
        Show(string.Empty, message, customParameter, DialogAttribute.YesButton, callback);

    public static CommonDialog Open(string? title, string? message, Custom customParameter, Action<ButtonType, IMemory?>? callback) =>
        Show(title, message, customParameter, DialogAttribute.YesButton, callback);

    public static CommonDialog Open(string? title, string? message, DialogAttribute attribute, Action<ButtonType, IMemory?>? callback) =>
        Show(title, message, default, attribute, callback);

    public static CommonDialog Open(string? title, string? message, Custom customParameter, DialogAttribute attribute, Action<ButtonType, IMemory?>? callback) =>
        Show(title, message, customParameter, attribute, callback);

    /// <summary>A connection error: yes retries, any other close returns to the title.</summary>
    public static void ConnectionErrorRetry(Action? retry)
    {
        var custom = new Custom(YesButtonText: DialogDM.ConnectionErrorRetryButtonText(), NoButtonText: DialogDM.ConnectionErrorRetryBackToTitleButtonText());
        Open(DialogDM.ConnectionErrorRetryTitle(), DialogDM.ConnectionErrorRetryMessage(), custom, YesNoDialogAttribute, (button, _) =>
        {
            if (button == ButtonType.Yes)
            {
                retry?.Invoke();
            }
            else
            {
                Transition.BackToTitle(true);
            }
        });
    }

    /// <summary>The asset system error: an asset could not be read or loaded; its only button returns to the title at once.</summary>
    public static CommonDialog AssetLoadError() => Open(
        AssetMasterData.GetDownloadErrorTitle(),
        AssetMasterData.GetDownloadErrorMessage(),
        new Custom(YesButtonText: AssetMasterData.GetDownloadErrorBackToTitleButtonText()),
        BackToTitle);

    public static void DisconnectedError() => Open(DialogDM.DisconnectedTitle(), DialogDM.DisconnectedMessage(), DialogAttribute.YesButton, BackToTitle);

    /// <summary>Tells the player that the assets must be updated; its only button returns to the title at once.</summary>
    public static void NeedUpdateAssetError()
    {
        Open(DialogDM.GetNeedUpdateAssetErrorTitle(), DialogDM.GetNeedUpdateAssetErrorMessage(), DialogAttribute.YesButton, BackToTitle);
        NeedUpdateAssetErrorHandlers.Value?.Invoke();
    }

    public static void NeedUpdateContentsError() =>
        Open(DialogDM.GetNeedUpdateAssetErrorTitle(), DialogDM.GetNeedUpdateAssetErrorMessage(), DialogAttribute.YesButton, BackToTitle);

    public static void DayStraddleDialog() => Open(DialogDM.GetDayStraddleTitle(), DialogDM.GetDayStraddleMessage(), DialogAttribute.YesButton, BackToTitle);

    /// <summary>Asks whether to quit; yes quits the application.</summary>
    public static void ApplicationQuitDialog() => Open(DialogDM.GetExitConfirmMesasgeTitle(), DialogDM.GetExitConfirmMesasge(), YesNoDialogAttribute, QuitOnYes);

    /// <summary>Tells the player that the back key cannot be used here; its button only closes it.</summary>
    public static void NoBackKeyDialog() => Open(DialogDM.GetNoBackKeyDialogTitle(), DialogDM.GetNoBackKeyDialogMessage(), DialogAttribute.YesButton, null);

    // The tutorial waits while a system dialog is open; it resumes before the opener's own reaction runs.
    private static CommonDialog Show(string? title, string? message, Custom customParameter, DialogAttribute attribute, Action<ButtonType, IMemory?>? callback)
    {
        var tutorial = FeatureProviders.TitleScreens.MainTutorial();
        tutorial.SuspendTutorial();
        try
        {
            return SystemOpen(AssetPath.MessageDialogItemPath, MessageDialogItem.CreateParameter(title, message, customParameter, attribute, null), (button, parameter) =>
            {
                tutorial.ResumeTutorial();
                callback?.Invoke(button, parameter);
            });
        }
        catch
        {
            tutorial.ResumeTutorial();
            throw;
        }
    }

    // On the desktop the engine's quit runs every quit handler (notificators, preferences) and the process then
    // ends normally; no process is killed inside the quitting event, which would cut off the handlers after it.
    private static void QuitApplication() => Engine.Application.Quit();
}
