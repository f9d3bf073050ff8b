using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The choice of a selectable reward that a mission paid.</summary>
/// <remarks>
/// A reward of one choice is sent at once, behind the wait item so no popup shows before the answer. A reward of
/// several choices ends the flow: its choosing popups are not built yet, so the reward stays unreceived and is
/// announced again at the next detection.
/// </remarks>
public static class SelectableRewardFlow
{
    /// <summary>Runs the choice of the record's reward; <paramref name="onClose"/> runs once when the flow is over.</summary>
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

        var choices = GetSelectableRewardInfo(reward);
        if (choices.Count != 1)
        {
            TnLogger.Info($"The selectable reward {reward.Id} offers {choices.Count} choices; it is left unreceived for now.");
            onClose();
            return;
        }

        onOpen?.Invoke();
        WaitForTaskDialogItem.Open(done =>
        {
            // Either answer ends the flow; a refused choice is detected again with the next answer.
            void End()
            {
                done();
                onClose();
            }

            SendSelectedReward(reward.Id, trigger.RouteType, trigger.RouteId, choices[0].SelectableId, null, End, End);
        });
    }
}
