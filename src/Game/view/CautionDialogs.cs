/*
 * Opens the account and warning dialogs with titles and button texts taken from HttpSubject, and
 * reports the player's choice through callbacks. Most go through OpenCaution, which builds the
 * message parameter and opens the caution prefab in the system layer; the deletion-cancelled
 * notice uses SystemMessageDialog instead.
 */
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Wendrel;

/// <summary>The caution dialogs of <see cref="HttpSubject"/>: system-layer dialogs of the caution message item.</summary>
internal sealed class CautionDialogs : ICautionDialogs
{
    /// <summary>
    /// Yes is the only button here, so callers that use this value unchanged can ignore which
    /// button was reported.
    /// </summary>
    private const CommonDialog.DialogAttribute CautionAttribute = CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.HorizonLarge;
    private const string CancelDeletionCue = "se_0602";

    public void ShowWarning(string message, Action onButton) =>
        OpenCaution(HttpSubject.GetWarningDialogTitle(), message, default, CautionAttribute, _ => onButton());

    public void ShowAccountDeleteApply(string message, Action onCancelRequest, Action onOtherButton)
    {
        // The text and sound belong to the extra white button, which appears through the
        // WhiteCustomButton flag added in the call below; keep the two together.
        var custom = new CommonDialogItemBase.CustomDialogParameter(
            WhiteCustomButtonText: HttpSubject.GetAccountDeleteApplyDialogButton(),
            WhiteCustomButtonSE: SoundCueInfo.WendrelCreate(CancelDeletionCue));
        OpenCaution(HttpSubject.GetAccountDeleteApplyDialogTitle(), message, custom, CautionAttribute | CommonDialog.DialogAttribute.WhiteCustomButton, button =>
        {
            // Only the white button cancels the deletion request; any other result counts as the
            // other choice.
            if (button == CommonDialog.ButtonType.WhiteCustom)
            {
                onCancelRequest();
            }
            else
            {
                onOtherButton();
            }
        });
    }

    public void ShowAccountDeleteCancelled(Action onButton) =>
        SystemMessageDialog.Open(HttpSubject.GetAccountDeleteCancelDialogTitle(), HttpSubject.GetAccountDeleteCancelDialogMessage(), (_, _) => onButton());

    public void ShowAccountDeleteFinish(string message, Action onButton) =>
        OpenCaution(HttpSubject.GetAccountDeleteFinishDialogTitle(), message, default, CautionAttribute, _ => onButton());

    /// <summary>
    /// Passes on the pressed button and drops the dialog's second callback argument.
    /// </summary>
    private static void OpenCaution(
        string title, string message, CommonDialogItemBase.CustomDialogParameter custom, CommonDialog.DialogAttribute attribute, Action<CommonDialog.ButtonType> onButton)
    {
        var parameter = MessageDialogItem.CreateParameter(title, message, custom, attribute, null);
        CommonDialog.SystemOpen(Tolvane.AssetPath.CautionMessageDialogItemPath, parameter, (button, _) => onButton(button));
    }
}
