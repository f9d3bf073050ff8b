using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;

namespace Tolvane.DM;

/// <summary>The pending popups earned by the player's actions.</summary>
public static partial class InfoTriggerDM
{
    /// <summary>The sub-scene name under which the home shows the popups that follow an extra mission's reward choice.</summary>
    public const string AfterExtraMissionSelectableReward = "AfterExtraMissionSelectableReward";

    /// <summary>The data of one pending popup; the popup's dialog reads it through the reward-popup view.</summary>
    public interface IInfoTrigger : RewardEffectDM.IRewardEffect;

    /// <summary>
    /// Shows the pending popups the master lists for the scene and sub-scene, kind by kind in display priority, and runs
    /// <paramref name="closeCallback"/> once after the last kind has closed, before returning when nothing is pending.
    /// An empty scene name is logged and calls nothing back.
    /// </summary>
    /// <remarks>
    /// Only the permanent live unlock has popups so far; the stored values of every other kind stay stored and the kind
    /// counts as closed at once.
    /// </remarks>
    /// <exception cref="InvalidOperationException">A listed kind has no setting row, or several; the later kinds are not pushed.</exception>
    public static void PushInfoTrigger(string? sceneName, string? subSceneName, Action? closeCallback)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            TnLogger.Warn("Invalid scene name: " + subSceneName);
            return;
        }

        var rows = SceneRows(sceneName, subSceneName);
        if (!HasBirthdayEntry())
        {
            rows.RemoveAll(static row => row.InfoTrigger == InfoTriggerKind.UserBirthday);
        }

        if (rows.Count == 0)
        {
            closeCallback?.Invoke();
            return;
        }

        // Most scenes list no kind: the settings are read only once one is pending.
        var settings = InfoTriggerSettingMaster.Select(string.Empty).ToList();
        var open = rows.Count;
        void CloseKind(InfoTriggerKind kind)
        {
            if (--open == 0)
            {
                closeCallback?.Invoke();
            }
        }

        foreach (var row in rows)
        {
            var setting = SingleSetting(settings, row.InfoTrigger);
            InfoTriggerCoreDM.PruneExpiredValues(setting);
            var values = InfoTriggerCoreDM.GetValues(setting, row.IsSinglePush);
            if (values.Count == 0 || Records(row.InfoTrigger, values) is not { } records)
            {
                CloseKind(row.InfoTrigger);
                continue;
            }

            Wendrel.InfoTriggerSubject.OnInfoTrigger(row.InfoTrigger, records, () => InfoTriggerCoreDM.DeleteValues(setting), CloseKind, null);
        }
    }

    /// <summary>
    /// Tells the server the trigger of the kind and related id was seen; its answer's pending list replaces the client
    /// state's, then <paramref name="onSuccess"/> runs. A failed request is handled by the API client and calls nothing back.
    /// </summary>
    public static void ReadInfoTrigger(InfoTriggerKind infoTrigger, int relationalId, Action? onSuccess) =>
        new Wendrel.SVAPI.ReadInfoTrigger().Send(new ReadInfoTriggerRequest(infoTrigger, relationalId), response =>
        {
            if (Wendrel.State.Inst is { } state)
            {
                state.UserInfoTriggerList = response.UserInfoTriggerList ?? [];
            }

            onSuccess?.Invoke();
        });

    private static List<InfoTriggerSceneMaster.Row> SceneRows(string sceneName, string? subSceneName) => string.IsNullOrEmpty(subSceneName)
        ? [.. InfoTriggerSceneMaster.Select("WHERE scene = ? AND sub_scene IS NULL ORDER BY display_priority ASC", sceneName)]
        : [.. InfoTriggerSceneMaster.Select("WHERE scene = ? AND sub_scene = ? ORDER BY display_priority ASC", sceneName, subSceneName)];

    private static bool HasBirthdayEntry() =>
        Wendrel.State.Inst?.UserInfoTriggerList?.Exists(static entry => entry?.InfoTrigger == InfoTriggerKind.UserBirthday) == true;

    private static InfoTriggerSettingMaster.Row SingleSetting(List<InfoTriggerSettingMaster.Row> settings, InfoTriggerKind kind)
    {
        var matching = settings.FindAll(setting => setting.InfoTrigger == kind);
        return matching.Count == 1 ? matching[0]
            : throw new InvalidOperationException($"The info trigger {kind} has {matching.Count} setting rows; it needs exactly one.");
    }

    /// <summary>The records of the kind's values; none for a kind that has no popup yet.</summary>
    private static IInfoTrigger?[]? Records(InfoTriggerKind kind, List<int> values) => kind switch
    {
        InfoTriggerKind.LivePermanentUnlock => [.. values.Select(static liveId => new LiveMusicUnLockInfo(liveId))],
        _ => null,
    };
}
