/*
 * Publishes the info-trigger popups to other features as a module of delegates, which forward to
 * the store and push code. The two guide flags are lambdas, so they are evaluated at each call.
 */
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The popups' module: the info-trigger and login-bonus popups, shown over other screens; it has no scene of its own.</summary>
public static class PopupsFeature
{
    /// <summary>
    /// PushThenSelectableRewards starts its second push from the first one's callback, so closed
    /// runs once, after both, even when neither has anything to show. ReplayVoiceMotionSetUnlock
    /// opens its dialog directly from a card id, bypassing the push and its stored values.
    /// </summary>
    public static FeatureModule Module { get; } = new("popups")
    {
        CoversGuide = static () => View.Common.Dialog.InfoTriggerDialog.ExistInfoTriggerDialog,
        DefersPurchaseGuide = static () => View.Common.InfoTrigger.IsActive,
        Popups = new EarnedPopups
        {
            Detect = static before => InfoTriggerCoreDM.SetInfoTrigger(before, string.Empty),
            Push = InfoTriggerDM.PushInfoTrigger,
            SendAppReview = InfoTriggerDM.SendAppReview,
            ClearEventMap = InfoTriggerCoreDM.ClearEventMapInfoTriggerValues,
            PushThenSelectableRewards = static (scene, subScene, closed) =>
                InfoTriggerDM.PushInfoTrigger(scene, subScene, () => InfoTriggerDM.PushInfoTrigger(scene, InfoTriggerDM.AfterExtraMissionSelectableReward, closed)),
            Read = InfoTriggerDM.ReadInfoTrigger,
            Has = InfoTriggerDM.HasInfoTrigger,
            DetectOnly = InfoTriggerCoreDM.SetInfoTrigger,
            ReplayVoiceMotionSetUnlock = static cardId =>
                View.InfoTrigger.HomeVoiceMotionSetUnlockDialogItem.Open(new InfoTriggerDM.HomeVoiceMotionSetUnLockInfo(cardId), null, null, showMessage: false),
            KeepMapLifeBonus = InfoTriggerCoreDM.SetInfoTriggerEventMapRemainingLifeBonus,
        },
    };
}
