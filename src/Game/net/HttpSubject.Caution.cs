using Engine;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class HttpSubject
{
    private static readonly LoopValue<ICautionDialogs?> CautionDialogsInForce = new(LoopScope.Application, null);
    private static readonly LoopValue<IBillingCautionDialogs?> BillingCautionDialogsInForce = new(LoopScope.Application, null);

    /// <summary>The caution dialogs in force; the view layer installs them at start.</summary>
    internal static ICautionDialogs CautionDialogs
    {
        get => CautionDialogsInForce.Value ?? throw new InvalidOperationException(NothingInstalled);
        set => CautionDialogsInForce.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The billing caution dialogs in force; the shop installs them at start.</summary>
    internal static IBillingCautionDialogs BillingCautionDialogs
    {
        get => BillingCautionDialogsInForce.Value ?? throw new InvalidOperationException(NothingInstalled);
        set => BillingCautionDialogsInForce.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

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
        CautionDialogs.ShowWarning(message, () => AcknowledgeCaution(undo =>
        {
            undo();
            action?.Invoke();
        }));

    /// <summary>A ban: back to the title, nothing acknowledged.</summary>
    public static void OnBan(string message) => CautionDialogs.ShowWarning(message, () => Transition.BackToTitle(true));

    /// <summary>A billing warning: the agreed warning is acknowledged, the dialog closed, then onRetry runs.</summary>
    public static void OnBillingWarning(string message, Action? onRetry) => BillingCautionDialogs.ShowWarning(message, AcknowledgeThenClose(onRetry));

    /// <summary>A billing restriction: acknowledged, closed, then onRetry runs.</summary>
    public static void OnBillingRestriction(string message, Action? onRetry) => BillingCautionDialogs.ShowRestriction(message, AcknowledgeThenClose(onRetry));

    private static Action<Action> AcknowledgeThenClose(Action? onRetry) => close => AcknowledgeCaution(undo => CloseThen(close, undo, onRetry));

    /// <summary>The account's deletion is pending: the cancel-request button cancels it, any other returns to the title.</summary>
    public static void OnAcountDeleteApply(string message) =>
        CautionDialogs.ShowAccountDeleteApply(
            message,
            onCancelRequest: () => UnderStartupKey(undo => new SVAPI.CancelToDeleteAccount().Send(new CancelToDeleteAccountRequest(UserKey.IdOrNone), _ =>
            {
                undo();
                OnCancelToDeleteAccount();
            })),
            onOtherButton: () => Transition.BackToTitle(true));

    /// <summary>Confirms the cancelled deletion, then back to the title.</summary>
    public static void OnCancelToDeleteAccount() => CautionDialogs.ShowAccountDeleteCancelled(() => Transition.BackToTitle(true));

    /// <summary>The account is deleted: the local settings and the account key go, then back to the title.</summary>
    public static void OnAcountDeleteFinish(string message) =>
        CautionDialogs.ShowAccountDeleteFinish(message, () =>
        {
            TnLocalStorage.Clear();
            UserKey.DeleteKey();
            Transition.BackToTitle(true);
        });

    /// <summary>Tells the server, under the start-up key, that the caution was seen; then hands on the key's undo action.</summary>
    private static void AcknowledgeCaution(Action<Action> onSuccess) =>
        UnderStartupKey(undo => new SVAPI.UpdateCaution().Send(new UpdateCautionRequest(UserKey.IdOrNone), _ => onSuccess(undo)));

    private static void UnderStartupKey(Action<Action> send) => DMHttpApi.SetTemporarySessionKey(ServerConfig.StartupKey, send);

    private static void CloseThen(Action close, Action undo, Action? onRetry)
    {
        close();
        undo();
        onRetry?.Invoke();
    }
}
