using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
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
    /// </summary>
    /// <remarks>
    /// Screens wait on the callback, so every push calls back exactly once: an empty scene name, a kind without exactly
    /// one setting row, a kind without popups or with nothing buildable is logged and counts as closed.
    /// </remarks>
    public static void PushInfoTrigger(string? sceneName, string? subSceneName, Action? closeCallback)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            TnLogger.Error("Invalid scene name: " + sceneName);
            closeCallback?.Invoke();
            return;
        }

        var rows = SceneRows(sceneName, subSceneName, ordered: true);
        if (!HasBirthdayEntry())
        {
            rows.RemoveAll(static row => row.InfoTrigger == InfoTriggerKind.UserBirthday);
        }

        if (rows.Count == 0)
        {
            closeCallback?.Invoke();
            return;
        }

        var settings = InfoTriggerSettingMaster.Select(string.Empty).ToList();
        var push = new InfoTriggerPush(rows.Count, closeCallback);
        foreach (var row in rows)
        {
            PushKind(row, settings, push);
        }
    }

    /// <summary>True when a kind the scene lists holds a 32-bit value that would show; nothing is pruned or shown.</summary>
    /// <remarks>Kinds 5 and 35 hold 64-bit values and never count; a kind without exactly one setting row reads as empty.</remarks>
    public static bool HasInfoTrigger(string? sceneName, string? subSceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            return false;
        }

        var settings = InfoTriggerSettingMaster.Select(string.Empty).ToList();
        foreach (var row in SceneRows(sceneName, subSceneName, ordered: false))
        {
            if (HasRecords(row.InfoTrigger) && SingleSetting(settings, row.InfoTrigger) is { } setting
                && InfoTriggerCoreDM.GetValues(setting, row.IsSinglePush).Count > 0
                && (row.InfoTrigger != InfoTriggerKind.EventCountdownClear || Wendrel.State.Inst?.LiveEventCountdown?.CompleteRewardList is { Count: > 0 }))
            {
                return true;
            }
        }

        return false;
    }

    private static void PushKind(InfoTriggerSceneMaster.Row row, List<InfoTriggerSettingMaster.Row> settings, InfoTriggerPush push)
    {
        var kind = row.InfoTrigger;
        if (SingleSetting(settings, kind) is not { } setting)
        {
            push.CloseKind(kind);
            return;
        }

        InfoTriggerCoreDM.PruneExpiredValues(setting);
        var values = InfoTriggerCoreDM.GetValues(setting, row.IsSinglePush);
        var longValues = InfoTriggerCoreDM.GetLongValues(setting, row.IsSinglePush);
        if (values.Count == 0 && longValues.Count == 0)
        {
            push.CloseKind(kind);
            return;
        }

        if (!HasRecords(kind))
        {
            TnLogger.Error("Unknown InfoTrigger type: " + kind);
            push.CloseKind(kind);
            return;
        }

        var records = BuildRecords(setting, values, longValues);
        if (records.Count == 0)
        {
            push.CloseKind(kind);
            return;
        }

        Wendrel.InfoTriggerSubject.OnInfoTrigger(kind, [.. records], OpenStep(setting), push.CloseKind, HasReadStep(kind) ? ReadStep : null);
    }

    /// <summary>What a popup's open takes off the store: the value it shows is gone once it has been seen.</summary>
    private static Action? OpenStep(InfoTriggerSettingMaster.Row setting) => setting.InfoTrigger switch
    {
        InfoTriggerKind.UserBirthday => null,
        InfoTriggerKind.UserLevelUp => () => InfoTriggerCoreDM.DeleteLongValues(setting),
        _ => () => InfoTriggerCoreDM.DeleteValues(setting),
    };

    private static List<InfoTriggerSceneMaster.Row> SceneRows(string sceneName, string? subSceneName, bool ordered)
    {
        var order = ordered ? " ORDER BY display_priority ASC" : string.Empty;
        return string.IsNullOrEmpty(subSceneName)
            ? [.. InfoTriggerSceneMaster.Select("WHERE scene = ? AND sub_scene IS NULL" + order, sceneName)]
            : [.. InfoTriggerSceneMaster.Select("WHERE scene = ? AND sub_scene = ?" + order, sceneName, subSceneName)];
    }

    private static bool HasBirthdayEntry() =>
        Wendrel.State.Inst?.UserInfoTriggerList?.Exists(static entry => entry?.InfoTrigger == InfoTriggerKind.UserBirthday) == true;

    /// <summary>The kind's one setting row; none, logged, when the master has no row or several.</summary>
    private static InfoTriggerSettingMaster.Row? SingleSetting(List<InfoTriggerSettingMaster.Row> settings, InfoTriggerKind kind)
    {
        var matching = settings.FindAll(setting => setting.InfoTrigger == kind);
        if (matching.Count == 1)
        {
            return matching[0];
        }

        TnLogger.Error($"The info trigger {kind} has {matching.Count} setting rows; it needs exactly one.");
        return null;
    }
}
