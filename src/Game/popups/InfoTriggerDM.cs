using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The pending popups earned by the player's actions.</summary>
public static partial class InfoTriggerDM
{
    /// <summary>The sub-scene name under which the home shows the popups that follow an extra mission's reward choice.</summary>
    public const string AfterExtraMissionSelectableReward = "AfterExtraMissionSelectableReward";

    /// <summary>The data of one pending popup; the popup's dialog reads it through the reward-popup view.</summary>
    public interface IInfoTrigger : RewardEffectDM.IRewardEffect;

    /// <summary>
    /// Shows the pending popups the screen shows, one after the other, then runs <paramref name="closeCallback"/>. No
    /// screen shows any yet, so it runs at once. An empty scene name is logged and calls nothing back.
    /// </summary>
    public static void PushInfoTrigger(string? sceneName, string? subSceneName, Action? closeCallback)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            TnLogger.Warn("Invalid scene name: " + subSceneName);
            return;
        }

        closeCallback?.Invoke();
    }

    /// <summary>
    /// Tells the server the trigger of the kind and related id was seen; its answer's pending list replaces the client
    /// state's, then <paramref name="onSuccess"/> runs. A failed request is handled by the API client and calls nothing back.
    /// </summary>
    public static void ReadInfoTrigger(Dbapi.InfoTrigger infoTrigger, int relationalId, Action? onSuccess) =>
        new Wendrel.SVAPI.ReadInfoTrigger().Send(new ReadInfoTriggerRequest(infoTrigger, relationalId), response =>
        {
            if (Wendrel.State.Inst is { } state)
            {
                state.UserInfoTriggerList = response.UserInfoTriggerList ?? [];
            }

            onSuccess?.Invoke();
        });
}
