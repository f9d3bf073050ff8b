using System.Collections.Immutable;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Wendrel;

/// <summary>The dialogs around store purchases: the guide home, the resume's results, and the store's and server's notices.</summary>
/// <remarks>Main thread only. Every one is the message dialog with the shop's texts.</remarks>
public static class BillingSubject
{
    /// <summary>The scenes and sub-scenes in which the guide home never shows: a purchase there waits for the next home visit.</summary>
    private static readonly ImmutableArray<string> PendingTransactionBlackList =
    [
        SceneInfo.Title.Name,
        SubSceneInfo.IdolGiveGift.SubSceneName,
        SubSceneInfo.ExpeditionResultUserReward.SubSceneName,
        SubSceneInfo.ExpeditionResultCardExperience.SubSceneName,
        SceneInfo.Story.Name,
        SubSceneInfo.HeartLink.SubSceneName,
        SceneInfo.LivePerformance.Name,
        SceneInfo.LiveResult.Name,
        SceneInfo.LiveScoreBattleResult.Name,
        SubSceneInfo.GachaResult.SubSceneName,
        SubSceneInfo.GachaAnimation.SubSceneName,
        SubSceneInfo.ContentBoardSelect.SubSceneName,
    ];

    /// <summary>Tells the player that a purchase waits for the home screen, unless the moment is a bad one to interrupt.</summary>
    /// <remarks>Closing it lets the next home visit resume billing again.</remarks>
    public static void PendingTransactionGuideToHomePU()
    {
        var entryPoint = ViewUtility.GetCurrentEntryPoint();
        var sceneName = entryPoint?.CurrentSceneInfo?.Name ?? string.Empty;
        var subSceneName = entryPoint?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name ?? string.Empty;
        if (!UserDM.IsTutorialMainPlayClear
            || PendingTransactionBlackList.Contains(sceneName)
            || PendingTransactionBlackList.Contains(subSceneName)
            || (entryPoint is Tolvane.View.Home.EntryPoint { IsSequenceCompleted: false } && subSceneName == SubSceneInfo.Home.SubSceneName)
            || FeatureProviders.IsPurchaseGuideDeferred()
            || EffectDialog.IsActive
            || Loading.IsGuarded)
        {
            return;
        }

        MessageDialog.Open(ShopDM.GetPendingTransactionPUTitle(), ShopDM.GetPendingTransactionPUMessage(), (_, _) => State.Inst?.IsExecuteBillingResume = false);
    }

    /// <summary>Tells the player that the store waits for the payment; <paramref name="onClose"/> runs when it is closed.</summary>
    public static void PaymentCashPU(Action? onClose) =>
        MessageDialog.Open(ShopDM.GetPayingCashPUTitle(), ShopDM.GetPayingCashPUMessage(), (_, _) => onClose?.Invoke());

    /// <summary>The server refused the purchase: OK closes, the FAQ button opens the FAQ.</summary>
    public static void PurchaseValidationErrorPU() => MessageDialog.Open(
        ShopDM.GetPurchaseValidationErrorTitle(),
        ShopDM.GetPurchaseValidationErrorMessage(),
        new CommonDialogItemBase.CustomDialogParameter(YesButtonText: ShopDM.GetPurchaseValidationOKButtonText(), WhiteCustomButtonText: ShopDM.GetPurchaseValidationFAQButtonText()),
        DialogAttribute.YesButton | DialogAttribute.WhiteCustomButton,
        (button, _) =>
        {
            if (button == ButtonType.WhiteCustom)
            {
                Platform.OpenURL(EmbeddedTextDM.FaqLink);
            }
        });

    /// <summary>Asks whether to reload the receipt; the guarded loading gives way to the question meanwhile.</summary>
    public static void ConfirmRefreshReceipt(Action updateCallback, Action cancellCallback)
    {
        ArgumentNullException.ThrowIfNull(updateCallback);
        ArgumentNullException.ThrowIfNull(cancellCallback);
        Loading.Hide(Loading.LoadingType.GuardedText);
        MessageDialog.Open(ShopDM.GetReceiptReloadTitle(), ShopDM.GetReceiptReloadMessage(), DialogAttribute.YesButton | DialogAttribute.NoButton, (button, _) =>
        {
            Loading.Show(Loading.LoadingType.GuardedText);
            if (button == ButtonType.Yes)
            {
                updateCallback();
            }
            else
            {
                cancellCallback();
            }
        });
    }

    public static void ResumeSuccessPurchase() => MessageDialog.Open(ShopDM.GetResumeSuccessTitle(), ShopDM.GetResumeSuccessMessage());

    public static void ResumeFailurePurchase() => MessageDialog.Open(ShopDM.GetResumeFailureTitle(), ShopDM.GetResumeFailureMessage());

    /// <param name="onSuccess">Not used.</param>
    public static void OnBillingDuplicateSubscribe(Action? onSuccess) => MessageDialog.Open(ShopDM.GetDuplicateSubscribeTitle(), ShopDM.GetDuplicateSubscribeMessage());

    /// <param name="onSuccess">Not used.</param>
    public static void OnBillingPendingPaymentSubscription(Action? onSuccess) =>
        MessageDialog.Open(ShopDM.GetPendingPaymentSubscriptionTitle(), ShopDM.GetPendingPaymentSubscriptionMessage());
}
