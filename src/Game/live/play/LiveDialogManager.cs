using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Tolvane.View.LivePerformance;

/// <summary>Opens the live's dialogs (pause, give up, game over, retire, continue, coin shortage, the tutorial's pause) and chains them.</summary>
/// <remarks>Main thread only. A dialog that opens the next one stays open below it; the texts are the live rules' dialog records.</remarks>
public static class LiveDialogManager
{
    /// <summary>Yes resumes; no asks whether to give up, with the pause dialog left below.</summary>
    public static void OpenPauseDialog(Action onResume, Action onRetire)
    {
        ArgumentNullException.ThrowIfNull(onResume);
        ArgumentNullException.ThrowIfNull(onRetire);
        var texts = LiveLogicDM.GetPauseDialogParam();
        Open(texts, (yes, close) =>
        {
            if (yes)
            {
                close();
                onResume();
            }
            else
            {
                OpenGiveupDialog(onRetire);
            }
        }, isPositive: true);
    }

    /// <summary>Yes goes back to the pause dialog; no gives the live up and closes every dialog.</summary>
    public static void OpenGiveupDialog(Action onRetire)
    {
        ArgumentNullException.ThrowIfNull(onRetire);
        Open(LiveLogicDM.GetGiveupDialogParam(), (yes, close) =>
        {
            if (yes)
            {
                close();
            }
            else
            {
                RetireAndCloseAll(onRetire);
            }
        }, isPositive: true);
    }

    /// <summary>Yes continues when the coins pay for it, else tells of the shortage; no asks to confirm the retirement. The back key is not available.</summary>
    public static void OpenGameOverDialog(int currentTime, Action onRecover, Action onRetire)
    {
        ArgumentNullException.ThrowIfNull(onRecover);
        ArgumentNullException.ThrowIfNull(onRetire);
        var texts = LiveLogicDM.GetGameOverDialogParam();
        var bag = LiveCommonDialogItem.CreateParameter(texts.Title, texts.Message, texts.YesButtonText, texts.NoButtonText, null, (yes, _) =>
        {
            if (!yes)
            {
                OpenRetireConfirmDialog(onRetire);
            }
            else if (LiveLogicDM.IsRecoverable)
            {
                OpenContinueDialog(currentTime, onRecover);
            }
            else
            {
                OpenPrismChageDialog(onRecover, onRetire);
            }
        }, SystemMessageDialog.NoBackKeyDialog, isPositive: false, isLargeHeight: false);
        CommonDialog.SuspendOrOpen(AssetPath.LiveCommonDialogItemPath, bag);
    }

    /// <summary>Yes retires and closes every dialog; no goes back to the game-over dialog.</summary>
    public static void OpenRetireConfirmDialog(Action onRetire)
    {
        ArgumentNullException.ThrowIfNull(onRetire);
        Open(LiveLogicDM.GetRetireConfirmDialogParam(), (yes, close) =>
        {
            if (yes)
            {
                RetireAndCloseAll(onRetire);
            }
            else
            {
                close();
            }
        }, isPositive: true);
    }

    /// <summary>Yes asks the server for the continue and on its grant recovers and closes every dialog; no goes back to the game-over dialog.</summary>
    public static void OpenContinueDialog(int currentTime, Action onRecover)
    {
        ArgumentNullException.ThrowIfNull(onRecover);
        var texts = LiveLogicDM.GetContinueDialogParam();
        var bag = LiveCommonDialogItem.CreateParameter(texts.Title, texts.Message, texts.YesButtonText, texts.NoButtonText, texts.RecoverySnsCoinInfo, (yes, close) =>
        {
            if (!yes)
            {
                close();
                return;
            }

            LiveLogicDM.Recover(currentTime, () =>
            {
                onRecover();
                Base.CloseAll();
            });
        }, null, isPositive: false, texts.IsLargeHeight);
        CommonDialog.Open(AssetPath.LiveCommonDialogItemPath, bag);
    }

    /// <summary>Yes pays the continues not yet paid and opens the coin shop, after which this dialog closes; no goes back to the game-over dialog.</summary>
    /// <remarks>Neither callback is used: after buying, the player presses yes on the game-over dialog again.</remarks>
    public static void OpenPrismChageDialog(Action onRecover, Action onRetire)
    {
        ArgumentNullException.ThrowIfNull(onRecover);
        ArgumentNullException.ThrowIfNull(onRetire);
        Open(LiveLogicDM.GetPrismChageDialogParam(), (yes, close) =>
        {
            if (yes)
            {
                LiveLogicDM.UseSnsCoinForUnprocessedRecovery(() => ShopDialog.Open(Tolvane.DM.Dbapi.ProductCategory.VirtualMoney, _ => close(), null, false));
            }
            else
            {
                close();
            }
        }, isPositive: false);
    }

    /// <summary>The tutorial's pause: one button, which (as the back key) closes and resumes.</summary>
    public static void OpenTutorialPauseDialog(Action onResume)
    {
        ArgumentNullException.ThrowIfNull(onResume);
        var bag = LiveCommonDialogItem.CreateParameter(
            LiveLogicDM.TutoriapPauseDialogTitleText, LiveLogicDM.TutoriapPauseDialogMessageText, LiveLogicDM.TutoriapPauseDialogYesText, null, null, (_, close) =>
            {
                close();
                onResume();
            }, null, isPositive: false, isLargeHeight: false);
        CommonDialog.Open(AssetPath.LiveCommonDialogItemPath, bag);
    }

    private static void Open(LiveLogicDM.LiveDialogTexts texts, Action<bool, Action> callback, bool isPositive) =>
        CommonDialog.Open(
            AssetPath.LiveCommonDialogItemPath,
            LiveCommonDialogItem.CreateParameter(texts.Title, texts.Message, texts.YesButtonText, texts.NoButtonText, null, callback, null, isPositive, isLargeHeight: false));

    private static void RetireAndCloseAll(Action onRetire)
    {
        onRetire();
        Base.CloseAll();
    }
}
