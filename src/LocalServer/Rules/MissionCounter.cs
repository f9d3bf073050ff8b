using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// Counts what a cleared live decides toward the player's missions, in the finish's transaction: difficulty and rank
/// clears and the user level of the staged missions (raising stages and paying each stage once, the last beginner
/// stage marking the beginner missions clear), live points and live clears of the weekly and monthly missions, the
/// event missions and the player's share of the totals, the extra missions and the current step's squares of the
/// running panel missions.
/// </summary>
internal sealed class MissionCounter(MasterRules master, PlayerState player, IStoreTransaction store, long now)
{
    private const int UserLevel = 1;
    private const int BeginnerType = 1;
    private const int RankC = 30;
    private const int RankB = 40;
    private const int RankA = 50;
    private const int RankS = 60;
    private const int Easy = 1;
    private const int Normal = 2;
    private const int WeeklyAllClear = 3;
    private const int MonthlyAllClear = 8;

    private readonly MissionPayer _payer = new(player, store, now);
    private readonly SelectableChoices _choices = new(master, player);

    /// <summary>The staged mission kinds a clear at the difficulty and rank counts: C on easy, B, A and S on normal, hard and pro.</summary>
    public static IEnumerable<int> ClearKinds(int difficulty, int rank)
    {
        if (difficulty == Easy && rank >= RankC)
            yield return 5;
        if (difficulty is < Normal or > 4)
            yield break;
        var first = 8 + ((difficulty - Normal) * 3);
        foreach (var (need, offset) in new[] { (RankB, 0), (RankA, 1), (RankS, 2) })
        {
            if (rank >= need)
                yield return first + offset;
        }
    }

    /// <summary>The start of the game day of <paramref name="now"/>, as Unix seconds.</summary>
    public static long DayStart(long now, int offset) =>
        new DateTimeOffset(DateTimeOffset.FromUnixTimeSeconds(now + offset).UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeSeconds() - offset;

    /// <summary>The starts of the game day's week (from Monday) and month, as Unix seconds, for a day that begins <paramref name="offset"/> seconds after UTC midnight's east.</summary>
    public static (long Week, long Month) Periods(long now, int offset)
    {
        var day = DateTimeOffset.FromUnixTimeSeconds(now + offset).UtcDateTime.Date;
        var week = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        var month = day.AddDays(1 - day.Day);
        return (new DateTimeOffset(week, TimeSpan.Zero).ToUnixTimeSeconds() - offset, new DateTimeOffset(month, TimeSpan.Zero).ToUnixTimeSeconds() - offset);
    }

    /// <summary>Counts a cleared live of the live difficulty at the rank, its live points spent and its score.</summary>
    public void CountFinish(int liveDifficultyId, int rank, int livePoint, long score, long weekStart, long monthStart)
    {
        var difficulty = master.LiveDifficultyLevel(liveDifficultyId) ?? 0;
        var clears = ClearKinds(difficulty, rank).ToList();
        var level = player.Status["level"]!.GetValue<int>();
        CountStaged(UserLevel, _ => level);
        foreach (var kind in clears)
            CountStaged(kind, count => count + 1);

        CountScheduled(false, weekStart, new Dictionary<int, int> { [2] = livePoint });
        CountScheduled(true, monthStart, new Dictionary<int, int> { [2] = 1, [3] = livePoint, [4] = rank >= RankS ? 1 : 0 });
        CountEvents(difficulty == Normal && rank >= RankS, score);
        CountExtras(level, clears);
        CountPanels(livePoint, rank);
    }

    /// <summary>Sets the count of a staged kind and raises its stage over every stage whose condition the count reaches, paying each once.</summary>
    public void CountStaged(int kind, Func<int, int> count)
    {
        var row = player.Find("user_mission_by_mission", kind) ?? new JsonObject { ["mission"] = kind, ["stage"] = 0, ["count"] = 0 };
        var value = count(row["count"]?.GetValue<int>() ?? 0);
        var stage = row["stage"]!.GetValue<int>();
        foreach (var mission in master.StagedMissions().Where(mission => mission.Kind == kind && mission.Stage > stage).OrderBy(mission => mission.Stage))
        {
            if (mission.Condition is not { } condition || value < condition)
                break;
            stage = mission.Stage;
            _payer.PayOnce(MissionPayer.Staged, 0, mission.Id, mission.Reward);
        }

        RaiseStage(kind, stage, value);
    }

    /// <summary>Stores the kind's stage and count; once every beginner stage is reached, marks the beginner missions clear.</summary>
    public void RaiseStage(int kind, int stage, int count)
    {
        player.Put(new StoredRow("user_mission_by_mission", kind, new JsonObject { ["mission"] = kind, ["stage"] = stage, ["count"] = count }));
        var beginners = master.StagedMissions().Where(mission => mission.MissionType == BeginnerType).ToList();
        if (beginners.Count > 0 && beginners.All(mission => (player.Find("user_mission_by_mission", mission.Kind)?["stage"]?.GetValue<int>() ?? 0) >= mission.Stage))
            player.Status["beginner_mission_is_clear"] = true;
    }

    /// <summary>
    /// Adds to the weekly or monthly counts of the period (a count of an earlier period starts again), pays each mission
    /// reached once in the period, and sets the all-clear mission's count to the other open missions cleared.
    /// </summary>
    private void CountScheduled(bool monthly, long periodStart, Dictionary<int, int> added)
    {
        var (table, field, allClear) = monthly
            ? ("user_monthly_mission_by_monthly_mission", "monthly_mission", MonthlyAllClear)
            : ("user_weekly_mission_by_weekly_mission", "weekly_mission", WeeklyAllClear);
        var category = monthly ? MissionPayer.Monthly : MissionPayer.Weekly;
        var open = master.ScheduledMissions(monthly, now);
        int Count(int kind) => player.Find(table, kind) is { } row && row["mission_start_at"]?.GetValue<long>() == periodStart ? row["count"]!.GetValue<int>() : 0;
        void Put(MissionRule mission, int count)
        {
            player.Put(new StoredRow(table, mission.Kind, new JsonObject { [field] = mission.Kind, ["mission_start_at"] = periodStart, ["count"] = count }));
            if (count >= mission.Condition)
                _payer.PayOnce(category, periodStart / 86_400, mission.Id, mission.Reward);
        }

        foreach (var mission in open.Where(mission => added.GetValueOrDefault(mission.Kind) > 0))
            Put(mission, Count(mission.Kind) + added[mission.Kind]);
        var others = open.Where(mission => mission.Kind != allClear).ToList();
        foreach (var mission in open.Where(mission => mission.Kind == allClear && others.Count > 0))
            Put(mission with { Condition = others.Count }, others.Count(other => Count(other.Kind) >= other.Condition));
    }

    private void CountEvents(bool normalRankS, long score)
    {
        foreach (var mission in MissionFacts.EventMissions.Where(mission => mission.StartAt <= now && now < mission.EndAt))
        {
            long added = mission.Kind switch
            {
                MissionFacts.UserPlayLive or MissionFacts.TotalPlayLive => 1,
                MissionFacts.UserLiveClearRankSCountNormal => normalRankS ? 1 : 0,
                MissionFacts.TotalLiveScore => score,
                _ => 0,
            };
            if (added != 0)
                AddToEventMission(mission, added);
        }
    }

    /// <summary>Counts collected event items toward the running missions that collect that item.</summary>
    public void CountCollected(int collectItemId, int amount)
    {
        foreach (var mission in MissionFacts.EventMissions.Where(mission => mission.Kind == MissionFacts.UserCollectEventItem && mission.RelationalId == collectItemId && mission.StartAt <= now && now < mission.EndAt))
            AddToEventMission(mission, amount);
    }

    /// <summary>Adds to the player's count of an event mission, or to the player's share of a total one, paying a reached mission once.</summary>
    private void AddToEventMission(MissionFacts.EventMissionFact mission, long added)
    {
        if (mission.IsTotal)
        {
            var share = player.Find(ServerTables.TotalShare, mission.Id)?["value"]?.GetValue<long>() ?? 0;
            player.Put(new StoredRow(ServerTables.TotalShare, mission.Id, new JsonObject { ["value"] = share + added }));
            return;
        }

        var day = DayStart(now, master.IsPublished ? master.ConstantInt(MasterRules.AppDateOffsetSecs) : 0);
        var count = EventMissions.Count(player, mission, day) + (int)added;
        EventMissions.PutCount(player, mission, count, day);
        if (count >= mission.Condition && EventMissions.IsKeyCleared(player, mission))
            _payer.PayOnce(MissionPayer.Event, mission.IsDaily ? day / 86_400 : 0, mission.Id, EventMissions.Reward(mission));
    }

    private void CountExtras(int level, List<int> clears)
    {
        foreach (var mission in MissionFacts.ExtraMissions)
        {
            var row = player.Find("user_extra_mission_by_id", mission.Id);
            var held = row?["count"]?.GetValue<int>() ?? 0;
            var count = mission.Kind switch
            {
                MissionFacts.ExtraLiveClear => held + 1,
                MissionFacts.ExtraUserLevel => level,
                var kind => held + (clears.Contains(kind == 5 ? 5 : kind + 2) ? 1 : 0),
            };
            var clear = count >= mission.Condition;
            var paid = clear && (row?["is_reward"]?.GetValue<bool>() == true || PayExtra(mission));
            player.Put(new StoredRow("user_extra_mission_by_id", mission.Id, new JsonObject
            {
                ["extra_mission_id"] = mission.Id,
                ["count"] = count,
                ["is_clear"] = clear,
                ["is_reward"] = paid,
                ["is_reward_effect"] = row?["is_reward_effect"]?.GetValue<bool>() ?? false,
            }));
        }
    }

    /// <summary>Pays a cleared extra mission; a reward to choose waits for the choice unless it settles to one plain content.</summary>
    private bool PayExtra(MissionFacts.ExtraMissionFact mission)
    {
        if (mission.Reward is not { ItemType: SelectableChoices.SelectableReward, ItemId: { } selectable })
            return _payer.PayOnce(MissionPayer.Extra, 0, mission.Id, EventMissions.Reward(mission.Reward));
        if (_choices.Settled(selectable) is not { } settled)
            return false;
        _choices.Record(selectable, settled.Id, null);
        return _payer.PayOnce(MissionPayer.Extra, 0, mission.Id, settled.Reward);
    }

    private void CountPanels(int livePoint, int rank)
    {
        foreach (var panel in master.PanelMissions().Where(panel => panel.IsChallengeable(now)))
        {
            if (player.Find("user_panel_mission_by_id", panel.Id) is not { } progress || progress["is_all_clear"]!.GetValue<bool>())
                continue;
            foreach (var square in master.PanelSquares(panel.Id, progress["current_step"]!.GetValue<int>()))
            {
                var added = square.Kind switch
                {
                    PanelSquares.UserPlayLive => 1,
                    PanelSquares.LivePointUseCount => livePoint,
                    PanelSquares.LiveClearSRank => rank >= RankS ? 1 : 0,
                    _ => 0,
                };
                if (added > 0)
                    PanelSquares.Add(player, square, added);
            }
        }
    }

}
