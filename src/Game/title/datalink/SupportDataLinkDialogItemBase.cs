using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using Keys = Tolvane.View.Title.DataLinkUserDataDialogItemBase;

namespace Tolvane.View.Title;

/// <summary>
/// What the link settings and the data recovery share: every confirmation, result and error of linking, unlinking,
/// re-linking and recovering, the account-login wait dialog and the guarded platform look-up.
/// </summary>
/// <remarks>Main thread only. An absent logout, after-link or after-unlink action is skipped.</remarks>
public abstract class SupportDataLinkDialogItemBase : CommonDialogItemBase
{
    private CommonDialog? _accountLoginDialog;

    public static string TwitterString => TitleDM.GetTwitterString() ?? string.Empty;

    public static string NorvuIdString => TitleDM.GetNorvuIdString() ?? string.Empty;

    public static string FacebookString => TitleDM.GetFacebookString() ?? string.Empty;

    public static string SignInWithAppleString => TitleDM.GetSignInWithAppleString() ?? string.Empty;

    /// <summary>The platform game service's name: this platform takes the Google Play branch.</summary>
    public static string PlatformGameServiceString => TitleDM.GetGooglePlayGameServiceString() ?? string.Empty;

    public override Attr Attribute => Attr.HorizonLarge | Attr.NoButton;

    /// <summary>Whether a platform game-service request of this dialog is still out; a second press is ignored meanwhile.</summary>
    public bool IsWaitingPlatformService { get; protected set; }

    /// <summary>The open account-login wait dialog, or null.</summary>
    public CommonDialog? AccountLoginDialog => _accountLoginDialog;

    public static void AccountDataLinkDialogOpen(
        string serviceName, DataLinkUserData deviceData, Action<Action, Action> linkAction, Action? afterLinkAction, Action? logoutAction, bool isGameService)
    {
        ArgumentNullException.ThrowIfNull(linkAction);
        var bag = Bag(TitleDM.GetDataLinkStartConfirmTitle(serviceName), false, (TitleDM.GetDataLinkStartConfirmUser(), deviceData), TitleDM.GetDataLinkStartConfirmMessage(serviceName));
        bag.Set<Action>(Keys.YesCallbackKey, () => linkAction(
            () =>
            {
                AccountDataLinkSuccess(serviceName, deviceData);
                afterLinkAction.NullSafeInvoke();
            },
            () => AccountDataLinkFailure(serviceName, logoutAction, isGameService)));
        Open(AssetPath.SupportDataLinkUserDataDialogItemPath, bag, logoutAction);
    }

    public static void AccountDataLinkSuccess(string serviceName, DataLinkUserData deviceData)
    {
        var bag = Bag(TitleDM.GetDataLinkStartResultTitle(serviceName), true, (TitleDM.GetDataLinkStartResulttUser(), deviceData), TitleDM.DataLinkStartResultMessage(serviceName));
        bag.Set(Keys.NoticeMessageKey, TitleDM.DataLinkStartResultNoticeMessage(serviceName));
        Open(AssetPath.SupportDataLinkUserDataDialogItemPath, bag, null);
    }

    public static void AccountDataLinkFailure(string serviceName, Action? logoutAction, bool isGameService) =>
        MessageDialog.Open(TitleDM.DataLinkFailedTitle(), TitleDM.DataLinkFailed(serviceName, isGameService), Attr.YesButton, (_, _) => logoutAction.NullSafeInvoke());

    public static void AccountApiError(string serviceName, Action? logoutAction, bool isGameService) =>
        MessageDialog.Open(TitleDM.DataLinkErrorTitle(), TitleDM.DataLinkError(serviceName, isGameService), Attr.YesButton, (_, _) => logoutAction.NullSafeInvoke());

    public static void AccountLinkMatchDialogOpen(string serviceName, DataLinkUserData serviceUser, Action<Action> unlinkAction, Action? afterUnlinkAction, Action? logoutAction)
    {
        ArgumentNullException.ThrowIfNull(unlinkAction);
        var bag = Bag(TitleDM.GetDataUnlinkConfirmTitle(serviceName), false, (TitleDM.GetDataUnlinkConfirmUser(), serviceUser), TitleDM.GetDataUnlinkConfirmMessage(serviceName));
        bag.Set(Keys.WarningMessageKey, TitleDM.GetDataUnlinkConfirmWarningMessage(serviceName));
        bag.Set<Action>(Keys.YesCallbackKey, () => unlinkAction(() =>
        {
            logoutAction.NullSafeInvoke();
            AccountLinkMatchResultDialogOpen(serviceName, serviceUser);
            afterUnlinkAction.NullSafeInvoke();
        }));
        Open(AssetPath.SupportDataLinkUserDataDialogItemPath, bag, logoutAction);
    }

    public static void AccountLinkMatchResultDialogOpen(string serviceName, DataLinkUserData serviceUser) =>
        Open(
            AssetPath.SupportDataLinkUserDataDialogItemPath,
            Bag(TitleDM.GetDataUnlinkResultTitle(serviceName), true, (TitleDM.GetDataUnlinkResultUser(), serviceUser), TitleDM.GetDataUnlinkResultMessage(serviceName)),
            null);

    public static void AccountDataSelectDialogOpen(
        string serviceName, DataLinkUserData deviceUser, DataLinkUserData serviceUser, Action<Action, Action> linkAction, Action? afterLinkAction, Action? logoutAction)
    {
        ArgumentNullException.ThrowIfNull(linkAction);
        var bag = Bag(
            TitleDM.GetDataLinkReplaceConfirmTitle(serviceName), false, (TitleDM.GetDataLinkReplaceConfirmCurrentUser(), deviceUser), TitleDM.GetDataLinkReplaceConfirmMessage(serviceName));
        bag.Set(Keys.NextUserDataKey, (TitleDM.GetDataLinkReplaceConfirmLinkedUser(), serviceUser));
        bag.Set(Keys.WarningMessageKey, TitleDM.GetDataLinkReplaceConfirmWarningMessage(serviceName));
        bag.Set<Action>(Keys.YesCallbackKey, () => linkAction(
            () =>
            {
                AccountDataSelectResultDialogOpen(serviceName, deviceUser);
                afterLinkAction.NullSafeInvoke();
            },
            () => AccountDataLinkFailure(serviceName, logoutAction, false)));
        Open(AssetPath.SupportDataLinkUserDataReConnectionDialogItemPath, bag, logoutAction);
    }

    /// <summary>The re-link's result, showing this device's account, which the link now belongs to.</summary>
    public static void AccountDataSelectResultDialogOpen(string serviceName, DataLinkUserData serviceUser)
    {
        var bag = Bag(
            TitleDM.GetDataLinkReplaceResultTitle(serviceName), true, (TitleDM.GetDataLinkReplaceResultCurrentUser(), serviceUser), TitleDM.GetDataLinkReplaceResultMessage(serviceName));
        bag.Set(Keys.NoticeMessageKey, TitleDM.GetDataLinkReplaceResultNoticeMessage(serviceName));
        Open(AssetPath.SupportDataLinkUserDataReConnectionDialogItemPath, bag, null);
    }

    /// <summary>The recovery's confirmation on a device that holds an account: the linked account above, this device's below.</summary>
    public static void AccountDataRecoverySelectDialogOpen(
        string serviceName, DataLinkUserData deviceUser, DataLinkUserData serviceUser, Action<Action> migrate, Action? logoutAction)
    {
        var bag = Bag(
            TitleDM.GetDataLinkRecoveryConfirmTitle(), false, (TitleDM.GetDataLinkRecoveryUserConfirmLinkedUser(), serviceUser), TitleDM.GetDataLinkRecoveryUserConfirmMessage(serviceName));
        bag.Set(Keys.NextUserDataKey, (TitleDM.GetDataLinkRecoveryUserConfirmCurrentUser(), deviceUser));
        bag.Set(Keys.WarningMessageKey, TitleDM.GetDataLinkRecoveryUserConfirmWarningMessage());
        bag.Set<Action>(Keys.YesCallbackKey, () => AccountRecoveryDataLinkResultDialogOpen(serviceUser, migrate));
        Open(AssetPath.SupportDataLinkUserDataDialogItemPath, bag, logoutAction);
    }

    /// <summary>The recovery's confirmation on a device without an account: only the linked account.</summary>
    public static void AccountRecoveryDataLinkDialogOpen(DataLinkUserData serviceUser, Action<Action> migrate, Action? logoutAction)
    {
        var bag = Bag(TitleDM.GetDataLinkRecoveryConfirmTitle(), false, (TitleDM.GetDataLinkRecoveryConfirmLinkedUser(), serviceUser), TitleDM.GetDataLinkRecoveryConfirmMessage());
        bag.Set<Action>(Keys.YesCallbackKey, () => AccountRecoveryDataLinkResultDialogOpen(serviceUser, migrate));
        Open(AssetPath.SupportDataLinkUserDataDialogItemPath, bag, logoutAction);
    }

    /// <summary>Takes the linked account over, then shows it; the result's Yes starts the game again at the title with it.</summary>
    public static void AccountRecoveryDataLinkResultDialogOpen(DataLinkUserData serviceUser, Action<Action> migrate)
    {
        ArgumentNullException.ThrowIfNull(migrate);
        migrate(() =>
        {
            var bag = Bag(TitleDM.GetDataLinkRecoveryResultTitle(), true, (TitleDM.GetDataLinkRecoveryResultUser(), serviceUser), TitleDM.GetDataLinkRecoveryResultMessage());
            bag.Set<Action>(Keys.YesCallbackKey, () => Transition.BackToTitle(true));
            Open(AssetPath.SupportDataLinkUserDataDialogItemPath, bag, null);
        });
    }

    /// <summary>The wait dialog while the account service signs in; its No aborts the sign-in through <paramref name="loginCancelAction"/>.</summary>
    public void AccountLoginDialogOpen(string serviceName, Action? loginCancelAction)
    {
        CommonDialog? dialog = null;
        dialog = MessageDialog.Open(TitleDM.GetAccountLoginTitle(serviceName), TitleDM.GetAccountLoginMessage(serviceName), Attr.NoButton, (button, _) =>
        {
            if (_accountLoginDialog == dialog)
            {
                _accountLoginDialog = null;
            }

            if (button == CommonDialog.ButtonType.No)
            {
                loginCancelAction.NullSafeInvoke();
            }
        });
        _accountLoginDialog = dialog;
    }

    /// <summary>Closes the wait dialog at once, if one is open, without running its No.</summary>
    public void AccountLoginDialogClose()
    {
        var dialog = _accountLoginDialog;
        _accountLoginDialog = null;
        if (dialog is not null && dialog.State != Base.AnimationState.Closed)
        {
            dialog.CloseImmediately(CommonDialog.ButtonType.None, true);
        }
    }

    public static void TwitterLogout() => TwitterDM.Logout();

    public static void FacebookLogout() => FacebookDM.Logout();

    public void TwitterStateSelect(TwitterDM.State state) => Answer((int)state, OutsideService.Twitter);

    public void FacebookStateSelect(FacebookDM.State state) => Answer((int)state, OutsideService.Facebook);

    public void NorvuIdStateSelect(NorvuIdDM.State state)
    {
        AccountLoginDialogClose();
        Answer((int)state, OutsideService.NorvuId);
    }

    public void SignInWithAppleStateSelect(SignInWithAppleDM.State state)
    {
        AccountLoginDialogClose();
        Answer((int)state, OutsideService.SignInWithApple);
    }

    public void PlatformStateSelect(PlatformGameServiceDM.State state)
    {
        AccountLoginDialogClose();
        Answer((int)state, OutsideService.Platform);
    }

    /// <summary>What this dialog does with a service's state; every manager numbers its states alike: linked, not linked, not connected, API error.</summary>
    protected abstract void Answer(int state, OutsideService service);

    /// <summary>Which of a dialog's five per-service values stands for the service.</summary>
    protected static T ForService<T>(OutsideService service, T twitter, T facebook, T norvuId, T signInWithApple, T platform) => service switch
    {
        OutsideService.Twitter => twitter,
        OutsideService.Facebook => facebook,
        OutsideService.NorvuId => norvuId,
        OutsideService.SignInWithApple => signInWithApple,
        _ => platform,
    };

    /// <summary>
    /// The platform look-up under the connecting overlay; ignored while one is out. The overlay hides and the guard
    /// clears before <paramref name="select"/> gets the state.
    /// </summary>
    protected void LookUpPlatformState(Action<PlatformGameServiceDM.State> select)
    {
        ArgumentNullException.ThrowIfNull(select);
        if (IsWaitingPlatformService)
        {
            return;
        }

        IsWaitingPlatformService = true;
        Connecting.Show(true);
        PlatformGameServiceDM.GetState(
            state =>
            {
                Connecting.Hide();
                IsWaitingPlatformService = false;
                select(state);
            },
            null,
            false);
    }

    private static Memory Bag(string? title, bool isResult, (string? Header, DataLinkUserData User) current, string? message)
    {
        var bag = new Memory();
        bag.Set(Keys.TitleKey, title);
        bag.Set(Keys.IsResultKey, isResult);
        bag.Set(Keys.CurrentUserDataKey, current);
        bag.Set(Keys.MessageKey, message);
        return bag;
    }

    // The No callback is set only when there is a logout to run.
    private static void Open(string path, Memory bag, Action? logoutAction)
    {
        if (logoutAction is not null)
        {
            bag.Set(Keys.NoCallbackKey, logoutAction);
        }

        CommonDialog.Open(path, bag);
    }
}
