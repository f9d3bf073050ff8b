using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The choice of a selectable reward that a mission paid, through up to three choice popups, ending in its reward popup.</summary>
/// <remarks>
/// Main thread only. The flow keeps no state: each step's data travels in the callbacks it hands the next popup. Only a
/// group card's choice is sent; an ordinary option the server pays by itself, so its popup shows without a request.
/// </remarks>
public static class SelectableRewardFlow
{
    /// <summary>
    /// Runs the choice of the record's reward; <paramref name="onOpen"/> runs as the reward popup opens and
    /// <paramref name="onClose"/> once the flow is over, but not after a refused choice, which returns to the title.
    /// </summary>
    public static void StartFlow(ISelectableRewardInfoTrigger trigger, Action? onOpen, Action onClose)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(onClose);
        if (GetSelectableReward(trigger) is not { } reward)
        {
            TnLogger.Info($"The selectable reward of {trigger.RouteType} {trigger.RouteId} is no longer listed.");
            onClose();
            return;
        }

        var options = GetSelectableRewardInfo(reward);
        if (options.Count == 1)
        {
            WaitForTaskDialogItem.Open(done => OnSelect(trigger, reward, options[0], onOpen, onClose, done, shouldCloseCallWithSelectableIdolCancel: true));
            return;
        }

        // The builder refuses such rewards: only group cards can share a choice.
        if (options.Any(option => option.RewardItemType != ItemType.GroupCard))
        {
            TnLogger.Info($"The selectable reward {reward.Id} mixes group cards with other items; it is left unchosen.");
            onClose();
            return;
        }

        SelectableGroupFromGroupCardDialogItem.Open(
            GetSelectableGroupFromGroupCardDialogItemInfo(trigger, reward, options),
            (option, close) => OnSelect(trigger, reward, option, onOpen, onClose, close, shouldCloseCallWithSelectableIdolCancel: false),
            close =>
            {
                onClose();
                close();
            });
    }

    /// <summary>
    /// The step after an option is fixed: an ordinary option shows its popup; a group card asks for the idol unless the
    /// group offers one card, sends the card and shows its popup. <paramref name="beforeActionComplte"/> closes the
    /// popup that led here once the reward popup is opened, or, with
    /// <paramref name="shouldCloseCallWithSelectableIdolCancel"/>, when the idol choice is cancelled, which then ends the flow.
    /// </summary>
    public static void OnSelect(
        ISelectableRewardInfoTrigger trigger,
        SelectableRewardMaster.Row selectableRewardMasterRow,
        SelectableRewardInfo selectRewardInfo,
        Action? onOpen,
        Action onClose,
        Action beforeActionComplte,
        bool shouldCloseCallWithSelectableIdolCancel)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(selectableRewardMasterRow);
        ArgumentNullException.ThrowIfNull(selectRewardInfo);
        ArgumentNullException.ThrowIfNull(beforeActionComplte);
        if (selectRewardInfo.RewardItemType != ItemType.GroupCard)
        {
            ShowReward(trigger, selectRewardInfo, null, onOpen, onClose);
            beforeActionComplte();
            return;
        }

        var groupId = selectRewardInfo.RewardItemId ?? 0;
        var cards = GetSelectableRewardInfoForCardGroup(groupId);
        if (cards.Count == 1)
        {
            Send(trigger, selectableRewardMasterRow, selectRewardInfo, cards[0], () =>
            {
                ShowReward(trigger, selectRewardInfo, cards[0], onOpen, onClose);
                beforeActionComplte();
            });
            return;
        }

        SelectableIdolFromGroupCardDialogItem.Open(
            GetSelectableIdolFromGroupCardDialogItemInfo(trigger, groupId, selectableRewardMasterRow.IdolSelectMessage ?? string.Empty),
            (idolId, closeIdol) =>
            {
                if (cards.FirstOrDefault(card => card.SelectableId == idolId) is not { } card)
                {
                    return;
                }

                SelectableIdolConfirmFromGroupCardDialogItem.Open(
                    GetSelectableIdolConfirmFromGroupCardDialogItemInfo(
                        trigger,
                        card.RewardItemId ?? 0,
                        selectableRewardMasterRow.IdolSelectConfirmMessage ?? string.Empty,
                        selectableRewardMasterRow.IdolSelectConfirmCaution ?? string.Empty),
                    closeConfirm => Send(trigger, selectableRewardMasterRow, selectRewardInfo, card, () =>
                    {
                        ShowReward(trigger, selectRewardInfo, card, onOpen, onClose);
                        closeConfirm();
                        closeIdol();
                        beforeActionComplte();
                    }),
                    closeConfirm => closeConfirm());
            },
            closeIdol =>
            {
                closeIdol();
                if (shouldCloseCallWithSelectableIdolCancel)
                {
                    beforeActionComplte();
                    onClose();
                }
            },
            isSuspendOrOpen: false);
    }

    private static void ShowReward(ISelectableRewardInfoTrigger trigger, SelectableRewardInfo option, SelectableRewardInfo? card, Action? onOpen, Action onClose) =>
        CommonSelectableRewardDialogItem.Open(GetCommonSelectableRewardInfo(GetRewardMessage(trigger, option, card), option, card), onOpen, onClose);

    /// <summary>Sends the group card's choice; a refusal shows the message whose only way is back to the title, and the popups stay as they are.</summary>
    private static void Send(ISelectableRewardInfoTrigger trigger, SelectableRewardMaster.Row reward, SelectableRewardInfo option, SelectableRewardInfo card, Action onSuccess) =>
        SendSelectedReward(reward.Id, trigger.RouteType, trigger.RouteId, option.SelectableId, card.RewardItemId, onSuccess, SystemMessageDialog.NeedUpdateContentsError);
}
