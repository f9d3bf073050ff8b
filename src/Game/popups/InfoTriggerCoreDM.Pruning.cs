using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>Removes the kind's stored values whose event is over; the other kinds keep everything.</summary>
    /// <remarks>The kinds pruned are written back even when nothing was removed.</remarks>
    public static void PruneExpiredValues(InfoTriggerSettingMaster.Row setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var kind = setting.InfoTrigger;
        Func<List<int>, List<int>>? prune = kind switch
        {
            InfoTrigger.EventMissionRewardItem or InfoTrigger.TotalEventMissionReward or InfoTrigger.EventMissionRewardStory => KeepCurrentEventMissions,
            InfoTrigger.FlowerStandLevelUp => values => KeepRunningFlowerStands(values, value => value / FlowerStandEventIdCoefficient),
            InfoTrigger.FlowerStandAccessoryUnlock => values => KeepRunningFlowerStands(values, value => value),
            InfoTrigger.EventMapReward or InfoTrigger.EventMapStoryReward or InfoTrigger.EventMapMissionReward
                or InfoTrigger.EventMapMissionBonusEffectReward or InfoTrigger.EventMapMapMissionClear => KeepWhileLatestMapRuns,
            _ => null,
        };
        if (prune is null)
        {
            return;
        }

        EnsureAccount();
        var text = ReadText(kind);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var values = new List<int>();
        ParseInto(kind, text, values);
        SaveValuesOverwrite(prune(values), setting);
    }

    private static List<int> KeepCurrentEventMissions(List<int> values)
    {
        var current = (Wendrel.State.Inst?.EventMissionList ?? []).Where(row => row is not null).Select(row => row!.EventMissionId).ToHashSet();
        return [.. values.Where(current.Contains)];
    }

    private static List<int> KeepRunningFlowerStands(List<int> values, Func<int, int> eventIdOf)
    {
        var events = Wendrel.State.Inst is null ? [] : EventDM.EventFlowerStandMasterRows;
        var now = Now;
        return [.. values.Where(value => events.Find(row => row.Id == eventIdOf(value)) is { } row && row.StartAt <= now && now < row.EndAt)];
    }

    /// <summary>All values while the latest map event runs, none once it is over; all without any map event.</summary>
    private static List<int> KeepWhileLatestMapRuns(List<int> values)
    {
        if (MapEventRows().LastOrDefault() is not { } latest)
        {
            return values;
        }

        var now = Now;
        return latest.StartAt <= now && now < latest.EndAt ? values : [];
    }

    /// <summary>The map-event definitions; none before the server time is known, since they are those started by now.</summary>
    private static List<EventMapMasterRow> MapEventRows() => Wendrel.Clock.Timestamp is null ? [] : EventDM.EventMapMasterRows;
}
