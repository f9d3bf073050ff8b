using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using Wendrel.Structure;

namespace Wendrel;

public static partial class HttpSubject
{
    private const CommonDialog.DialogAttribute CautionAttribute = CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.HorizonLarge;
    private const string CancelDeletionCue = "se_0602";

    /// <summary>Shows a server caution; a status outside 1 to 7 raises a not-implemented error without a dialog.</summary>
    internal static void DispatchCaution(int cautionStatus, string message, Action? retry)
    {
        OnSpecificError();
        switch ((CautionOccurredStatus)cautionStatus)
        {
            case CautionOccurredStatus.WarningDefault:
                OnWarning(message, retry);
                break;
            case CautionOccurredStatus.BanDefault:
                OnBan(message);
                break;
            case CautionOccurredStatus.BillingWarningHome:
                OnBillingWarning(message, () => Transition.BackToTitle(true));
                break;
            case CautionOccurredStatus.BillingWarningShop:
                OnBillingWarning(message, null);
                break;
            case CautionOccurredStatus.BillingRestrictionShop:
                OnBillingRestriction(message, null);
                break;
            case CautionOccurredStatus.AccountDeleteApply:
                OnAcountDeleteApply(message);
                break;
            case CautionOccurredStatus.AccountDeleteFinish:
                OnAcountDeleteFinish(message);
                break;
            default:
                throw new NotImplementedException($"No reaction to the caution status {cautionStatus}.");
        }
    }

    /// <summary>A warning; once acknowledged, the action (the call that met it) runs.</summary>
    public static void OnWarning(string message, Action? action) =>
        OpenCaution(GetWarningDialogTitle(), message, default, CautionAttribute, _ => AcknowledgeCaution(undo =>
        {
            undo();
            action?.Invoke();
        }));

    /// <summary>A ban: back to the title, nothing acknowledged.</summary>
    public static void OnBan(string message) =>
        OpenCaution(GetWarningDialogTitle(), message, default, CautionAttribute, _ => Transition.BackToTitle(true));

    /// <summary>A billing warning: the agreed warning is acknowledged, the dialog closed, then onRetry runs.</summary>
    public static void OnBillingWarning(string message, Action? onRetry) =>
        ShopPurchaseWarningDialogItem.Open(message, AcknowledgeThenClose(onRetry));

    /// <summary>A billing restriction: acknowledged, closed, then onRetry runs.</summary>
    public static void OnBillingRestriction(string message, Action? onRetry) =>
        ShopPurchaseRestrictionDialogItem.Open(message, AcknowledgeThenClose(onRetry));

    private static Action<Action> AcknowledgeThenClose(Action? onRetry) => close => AcknowledgeCaution(undo => CloseThen(close, undo, onRetry));

    /// <summary>The account's deletion is pending: the white button cancels it, any other returns to the title.</summary>
    public static void OnAcountDeleteApply(string message)
    {
        var custom = new CommonDialogItemBase.CustomDialogParameter(
            WhiteCustomButtonText: GetAccountDeleteApplyDialogButton(),
            WhiteCustomButtonSE: SoundCueInfo.WendrelCreate(CancelDeletionCue));
        OpenCaution(GetAccountDeleteApplyDialogTitle(), message, custom, CautionAttribute | CommonDialog.DialogAttribute.WhiteCustomButton, button =>
        {
            if (button != CommonDialog.ButtonType.WhiteCustom)
            {
                Transition.BackToTitle(true);
                return;
            }

            UnderStartupKey(undo => new SVAPI.CancelToDeleteAccount().Send(new CancelToDeleteAccountRequest(UserDM.UserId), _ =>
            {
                undo();
                OnCancelToDeleteAccount();
            }));
        });
    }

    /// <summary>Confirms the cancelled deletion, then back to the title.</summary>
    public static void OnCancelToDeleteAccount() =>
        SystemMessageDialog.Open(GetAccountDeleteCancelDialogTitle(), GetAccountDeleteCancelDialogMessage(), (_, _) => Transition.BackToTitle(true));

    /// <summary>The account is deleted: the local settings and the account key go, then back to the title.</summary>
    public static void OnAcountDeleteFinish(string message) =>
        OpenCaution(GetAccountDeleteFinishDialogTitle(), message, default, CautionAttribute, _ =>
        {
            TnLocalStorage.Clear();
            UserKey.DeleteKey();
            Transition.BackToTitle(true);
        });

    private static void OpenCaution(
        string title, string message, CommonDialogItemBase.CustomDialogParameter custom, CommonDialog.DialogAttribute attribute, Action<CommonDialog.ButtonType> onButton)
    {
        var parameter = MessageDialogItem.CreateParameter(title, message, custom, attribute, null);
        CommonDialog.SystemOpen(Tolvane.AssetPath.CautionMessageDialogItemPath, parameter, (button, _) => onButton(button));
    }

    /// <summary>Tells the server, under the start-up key, that the caution was seen; then hands on the key's undo action.</summary>
    private static void AcknowledgeCaution(Action<Action> onSuccess) =>
        UnderStartupKey(undo => new SVAPI.UpdateCaution().Send(new UpdateCautionRequest(UserDM.UserId), _ => onSuccess(undo)));

    private static void UnderStartupKey(Action<Action> send) => DMHttpApi.SetTemporarySessionKey(ServerConfig.StartupKey, send);

    private static void CloseThen(Action close, Action undo, Action? onRetry)
    {
        close();
        undo();
        onRetry?.Invoke();
    }
}
