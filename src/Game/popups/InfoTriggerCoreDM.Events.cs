using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>Kind 13: the current marathon was cleared once more.</summary>
    private static void SetInfoTriggerEventMarathonClear(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        if (CurrentMarathon(before) is var (marathon, old, now) && (old?.ClearCount ?? 0) < now.ClearCount)
        {
            Append([marathon.Id], setting);
        }
    }

    /// <summary>Kind 14: the current marathon mission's count grew to the mission's target.</summary>
    private static void SetInfoTriggerEventMarathonMissionClear(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        if (CurrentMarathon(before) is var (marathon, old, now) && (old?.CurrentMissionCount ?? 0) < now.CurrentMissionCount
            && now.CurrentMissionId is { } missionId && marathon.MissionList?.Find(mission => mission?.Id == missionId) is { } mission
            && mission.Count == now.CurrentMissionCount)
        {
            Append([marathon.Id], setting);
        }
    }

    /// <summary>Kinds 23 and 24: the marathon's item and story point rewards the points just passed, each once, ascending.</summary>
    private static void SetInfoTriggerEventMarathonPointReward(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        if (CurrentMarathon(before) is not var (marathon, old, now))
        {
            return;
        }

        var from = old?.Point ?? 0;
        var items = (marathon.PointRewardItemList ?? []).OfType<LiveEventMarathonPointRewardItem>().Select(reward => reward.PointCount);
        var stories = (marathon.PointRewardStoryList ?? []).OfType<LiveEventMarathonPointRewardStory>().Select(reward => reward.PointCount);
        Append(PassedOnce(items, from, now.Point), setting);
        AppendSecondary(PassedOnce(stories, from, now.Point), InfoTrigger.EventMarathonPointRewardStory);
    }

    /// <summary>Kind 28: the current countdown's cleared lives just reached all of its lives.</summary>
    private static void SetInfoTriggerEventCountdownComplete(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        if (Wendrel.State.Inst!.LiveEventCountdown is { } countdown && Current.UserEventCountdownById?.GetValueOrDefault(countdown.Id) is { } now
            && (before.UserEventCountdownById?.GetValueOrDefault(countdown.Id)?.LiveClearNumber ?? 0) < now.LiveClearNumber
            && now.LiveClearNumber == (countdown.LiveList?.Count ?? 0))
        {
            Append([countdown.Id], setting);
        }
    }

    /// <summary>Kind 32: the clear rewards of the countdown live just cleared for the first time, by reward number.</summary>
    private static void SetInfoTriggerEventCountdownLiveClear(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var state = Wendrel.State.Inst!;
        if (state.LiveEventCountdown is not { } countdown || Current.UserEventCountdownById?.GetValueOrDefault(countdown.Id) is null
            || FeatureProviders.LastLiveResult() is not { Category: LiveCategory.EventCountdown } result)
        {
            return;
        }

        var difficulties = LiveDifficultyMaster.Select("WHERE live_id = ?", result.LiveId).Select(row => row.Id).ToList();
        if (CountdownClears(before, difficulties) != 0 || CountdownClears(Current, difficulties) != 1)
        {
            return;
        }

        Append([.. EventCountdownLiveClearRewardMaster.Select("WHERE event_countdown_id = ? AND live_id = ? ORDER BY reward_no", countdown.Id, result.LiveId).Select(row => row.Id)], setting);
    }

    /// <summary>Kind 31: nothing is stored; the pending bonus is the state's gacha bonus record.</summary>
    private static void SetInfoTriggerGachaBonus(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
    }

    /// <summary>Kind 40: one value per bonus gacha ticket a draw added.</summary>
    private static void SetInfoTriggerGachaBonusTicketReward(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var current = Current;
        var ticketId = MConstant.GachaBonusTicketId;
        if (StatusOf(current).LastGachaFetchedAt == StatusOf(before).LastGachaFetchedAt || current.UserGachaPointById?.GetValueOrDefault(ticketId) is not { } now)
        {
            return;
        }

        var old = before.UserGachaPointById?.GetValueOrDefault(ticketId);
        var gained = TicketTotal(now) - (old is null ? 0 : TicketTotal(old));
        Append(gained > 0 ? [.. Enumerable.Range(0, (int)Math.Min(gained, int.MaxValue))] : [], setting);
    }

    /// <summary>Kind 41: the current rally's stories the user just got.</summary>
    private static void SetInfoTriggerStoryEventRallyUnlock(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var current = Current;
        if (Wendrel.State.Inst!.LiveEventRally is not { } rally || current.UserEventRallyById?.GetValueOrDefault(rally.Id) is null
            || current.UserStoryEventRallyById is not { } stories)
        {
            return;
        }

        var had = before.UserStoryEventRallyById;
        Append(
            [.. EventDM.StoryEventRallyMasterRows.Where(row => row.EventRallyId == rally.Id).OrderBy(row => row.EpisodeNo)
                .Where(row => stories.GetValueOrDefault(row.Id) is not null && had?.GetValueOrDefault(row.Id) is null).Select(row => row.Id)],
            setting);
    }

    /// <summary>Kind 47: every flower step a running flower-stand event passed, with the event.</summary>
    private static void SetInfoTriggerFlowerStandLevelUp(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var values = new List<int>();
        foreach (var (eventId, old, now) in RunningFlowerStands(before))
        {
            for (var step = old + 1; step <= now; step++)
            {
                AddComposite(values, InfoTrigger.FlowerStandLevelUp, step, eventId, FlowerStandEventIdCoefficient);
            }
        }

        Append(values, setting);
    }

    /// <summary>Kind 48: the running flower-stand events whose stand just reached its last step.</summary>
    private static void SetInfoTriggerFlowerStandAccessoryUnlock(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var values = new List<int>();
        foreach (var (eventId, old, now) in RunningFlowerStands(before))
        {
            if (now > old && EventFlowerStandStepMaster.Select("WHERE event_id = ? ORDER BY flower_step ", eventId).Select(row => row.FlowerStep).DefaultIfEmpty(int.MinValue).Max() == now)
            {
                values.Add(eventId);
            }
        }

        Append(values, setting);
    }

    private static void SetInfoTriggerEventMapReward(UserModel before, InfoTriggerSettingMaster.Row setting) =>
        Append(MapThresholds(before, map => map.EventPoint, id => EventMapPointRewardItemMaster.Select("WHERE event_map_id = ?", id).Select(row => row.PointCount)), setting);

    private static void SetInfoTriggerEventMapStoryReward(UserModel before, InfoTriggerSettingMaster.Row setting) =>
        Append(MapThresholds(before, map => map.EventPoint, id => EventMapPointRewardStoryMaster.Select("WHERE event_map_id = ?", id).Select(row => row.PointCount)), setting);

    private static void SetInfoTriggerEventMapMissionReward(UserModel before, InfoTriggerSettingMaster.Row setting) =>
        Append(MapThresholds(before, map => map.MissionClearCount, id => EventMapMissionRewardItemMaster.Select("WHERE event_map_id = ?", id).Select(row => row.ClearCount)), setting);

    private static void SetInfoTriggerEventMapMissionBonusEffectReward(UserModel before, InfoTriggerSettingMaster.Row setting) =>
        Append(MapThresholds(before, map => map.MissionClearCount, id => EventMapMissionBonusMaster.Select("WHERE event_map_id = ?", id).Select(row => row.ClearCount)), setting);

    /// <summary>Kind 53: the map missions of the playing (else the last played) stage that were just cleared.</summary>
    private static void SetInfoTriggerEventMapMapMissionClear(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var values = new List<int>();
        foreach (var map in RunningMaps())
        {
            var stage = EventMapDM.GetPlayingStageNo() is var playing and >= 1 ? playing : EventMapDM.GetLastPlayedStageNo();
            if (stage == 0)
            {
                continue;
            }

            var tail = string.Format(CultureInfo.InvariantCulture, "WHERE event_map_id = {0} AND stage_no = {1} ORDER BY mission_no", map.Id, stage);
            foreach (var mission in EventMapMissionMaster.Select(tail))
            {
                var key = UserDM.GetUserEventMapMissionId(map.Id, stage, mission.MissionNo);
                if (Current.UserEventMapMissionById?.GetValueOrDefault(key) is { IsCleared: true } && before.UserEventMapMissionById?.GetValueOrDefault(key) is not { IsCleared: true })
                {
                    AddComposite(values, InfoTrigger.EventMapMapMissionClear, mission.MissionNo, mission.StageNo, EventMapStageNoCoefficient);
                }
            }
        }

        Append(values, setting);
    }

    /// <summary>Stores the remaining-HP bonus of a map live, once per running map event the user plays, when above 0.</summary>
    /// <remarks>Called by the map live's result after detection; a failure is logged, not raised.</remarks>
    public static void SetInfoTriggerEventMapRemainingLifeBonus(int value) => RunGuarded(InfoTrigger.EventMapRemainingLifeBonus, () =>
    {
        if (value > 0)
        {
            AppendSecondary([.. RunningMaps().Select(_ => value)], InfoTrigger.EventMapRemainingLifeBonus);
        }
    });

    /// <summary>Stores the panel-mission step rewards the answer named.</summary>
    public static void SetInfoTriggerPanelMissionStepClear(List<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        RunGuarded(InfoTrigger.PanelMissionStepClear, () => AppendSecondary(values, InfoTrigger.PanelMissionStepClear));
    }

    /// <summary>The current marathon with its user row before (may be absent) and now; null without either.</summary>
    private static (LiveEventMarathon Marathon, UserEventMarathon? Before, UserEventMarathon Now)? CurrentMarathon(UserModel before) =>
        Wendrel.State.Inst!.LiveEventMarathon is { } marathon && Current.UserEventMarathonById?.GetValueOrDefault(marathon.Id) is { } now
            ? (marathon, before.UserEventMarathonById?.GetValueOrDefault(marathon.Id), now)
            : null;

    /// <summary>The distinct thresholds with before &lt; t ≤ now, ascending.</summary>
    private static List<int> PassedOnce(IEnumerable<int> thresholds, int before, int now) =>
        [.. thresholds.Where(point => before < point && point <= now).Distinct().Order()];

    private static int CountdownClears(UserModel model, List<int> difficulties) =>
        difficulties.Sum(id => model.UserLiveDifficultyEventCountdownById?.GetValueOrDefault(id)?.ClearCount ?? 0);

    private static long TicketTotal(UserGachaPoint point) => (long)point.FreeAmount + point.AppleAmount + point.GoogleAmount;

    /// <summary>The running flower-stand events the user has a stand in, with the step before (0 when absent) and now.</summary>
    private static List<(int EventId, int Before, int Now)> RunningFlowerStands(UserModel before)
    {
        var now = Now;
        var stands = Current.UserEventFlowerStandById;
        return
        [
            .. EventDM.EventFlowerStandMasterRows.Where(row => row.StartAt <= now && now < row.EndAt && stands?.GetValueOrDefault(row.Id) is not null)
                .Select(row => (row.Id, before.UserEventFlowerStandById?.GetValueOrDefault(row.Id)?.FlowerStep ?? 0, stands![row.Id]!.FlowerStep)),
        ];
    }

    /// <summary>The running map events, in definition order, that the user has a row in.</summary>
    private static List<EventMapMasterRow> RunningMaps()
    {
        // Most players take part in no map event; they need no read of the definitions.
        var maps = Current.UserEventMapById;
        if (maps is not { Count: > 0 })
        {
            return [];
        }

        var now = Now;
        return [.. MapEventRows().Where(row => row.StartAt <= now && now < row.EndAt && maps?.GetValueOrDefault(row.Id) is not null)];
    }

    /// <summary>Every threshold row of each running map event the compared number just passed, once per row.</summary>
    private static List<int> MapThresholds(UserModel before, Func<UserEventMap, int> compared, Func<int, IEnumerable<int>> thresholds)
    {
        var values = new List<int>();
        foreach (var map in RunningMaps())
        {
            var now = compared(Current.UserEventMapById![map.Id]!);
            var old = before.UserEventMapById?.GetValueOrDefault(map.Id) is { } row ? compared(row) : 0;
            if (now > old)
            {
                values.AddRange(thresholds(map.Id).Where(threshold => old < threshold && threshold <= now));
            }
        }

        return values;
    }
}
