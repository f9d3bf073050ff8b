using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// A player's progress on one map event: the event row, a row per stage open to the player and per mission with
/// progress. Starting, retiring and finishing a stage's set list change them here; a refusal changes nothing.
/// </summary>
internal sealed class EventMapProgress(PlayerState player, MasterRules master, EventMapRule map)
{
    public const string MapTable = "user_event_map_by_id";
    public const string StageTable = "user_event_map_stage_by_id";
    public const string MissionTable = "user_event_map_mission_by_id";

    /// <summary>The HP of a stage whose maximum the master leaves at 0.</summary>
    private const int FallbackHp = 400;

    /// <summary>The difficulty a new player's map row starts with.</summary>
    private const int DefaultDifficulty = 4;

    public EventMapRule Map => map;

    /// <summary>The stage whose set list is in play; 0 when none is or the player has not joined.</summary>
    public int PlayingStage => Row is { } row ? Int(row, "playing_stage") : 0;

    /// <summary>The player's event row; null until the player joined.</summary>
    public JsonObject? Row => player.Find(MapTable, map.Id);

    /// <summary>Gives every player the rows of each map event open now: the event row and the stages open from the start.</summary>
    public static void JoinOpen(PlayerState player, MasterRules master, long now)
    {
        foreach (var id in master.OpenEventMaps(now))
            new EventMapProgress(player, master, master.EventMap(id)!).Join();
    }

    /// <summary>The event row and the stages open from the start, for a player who holds no event row yet.</summary>
    public void Join()
    {
        if (Row is not null)
            return;
        player.Put(new StoredRow(MapTable, map.Id, new JsonObject
        {
            ["event_map_id"] = map.Id,
            ["event_point"] = 0,
            ["playing_stage"] = 0,
            ["current_stage"] = 0,
            ["last_played_stage"] = 0,
            ["ex_gage"] = 0,
            ["last_played_difficulty"] = DefaultDifficulty,
            ["mission_clear_count"] = 0,
        }));
        foreach (var stage in map.Stages.Where(stage => stage.IsOpenFromStart))
            PutStage(NewStage(stage));
    }

    /// <summary>Starts the stage's set list, or continues the one in play; the refusal's text key, or null when it started.</summary>
    /// <exception cref="BadRequestException">The event has no such stage.</exception>
    public string? Start(int stageNo, long now)
    {
        var stage = map.FindStage(stageNo) ?? throw new BadRequestException($"The map event {map.Id} has no stage {stageNo}.");
        if (!map.IsOpen(now))
            return EventMapFacts.EventClosedKey;
        Join();
        var row = Row!;
        var playing = Int(row, "playing_stage");
        if (playing == stageNo)
            return null;
        if (playing != 0)
            return EventMapFacts.OtherStagePlayingKey;
        var stageRow = FindStage(stageNo);
        if (stage.IsEx)
        {
            var one = master.ConstantInt(MasterRules.EventMapExgageOne);
            if (Int(row, "ex_gage") < one)
                return EventMapFacts.ExGageShortKey;
            row["ex_gage"] = Int(row, "ex_gage") - one;
            stageRow ??= NewStage(stage);
        }
        else if (stageRow is null)
        {
            return EventMapFacts.StageLockedKey;
        }
        Reset(stage, stageRow);
        stageRow["is_new"] = false;
        PutStage(stageRow);
        row["playing_stage"] = stageNo;
        row["current_stage"] = stageNo;
        player.Put(new StoredRow(MapTable, map.Id, row));
        return null;
    }

    /// <summary>Gives up the set list in play: no stage in play or current, the stage back at its first live with full HP.</summary>
    public string? Retire(int stageNo)
    {
        if (Row is not { } row || Int(row, "playing_stage") is var playing && (playing == 0 || playing != stageNo))
            return EventMapFacts.NotPlayingKey;
        var stageRow = FindStage(playing)!;
        Reset(map.FindStage(playing)!, stageRow);
        PutStage(stageRow);
        row["playing_stage"] = 0;
        row["current_stage"] = 0;
        row["last_played_stage"] = playing;
        player.Put(new StoredRow(MapTable, map.Id, row));
        return null;
    }

    /// <summary>The live the set list in play plays next.</summary>
    /// <exception cref="BadRequestException">No set list is in play.</exception>
    public int NextLiveId()
    {
        var row = Row ?? throw new BadRequestException($"The player has not joined the map event {map.Id}.");
        var stageNo = Int(row, "playing_stage");
        Check.Holds(stageNo != 0 && Int(row, "current_stage") == stageNo, $"No set list of the map event {map.Id} is in play.");
        var liveNo = Int(FindStage(stageNo)!, "live_no");
        return map.SetList(stageNo).FirstOrDefault(live => live.LiveNo == liveNo)?.LiveId
            ?? throw new InvalidDataException($"The stage {stageNo} of the map event {map.Id} has no live {liveNo}.");
    }

    /// <summary>Keeps the difficulty a live of the set list is started at.</summary>
    public void KeepDifficulty(int difficulty)
    {
        var row = Row!;
        row["last_played_difficulty"] = difficulty;
        player.Put(new StoredRow(MapTable, map.Id, row));
    }

    /// <summary>
    /// Takes a finished live of the set list in play: HP carried, the life bonus reduced by HP lost, missions counted,
    /// points, gauge, then the next live, or at the list's end the clear with its remaining-HP bonus and the stages it
    /// unlocks. Rewards reached go to the present box, stories reached unlock. The remaining-HP bonus paid.
    /// </summary>
    public int Finish(MapLiveOutcome outcome, IStoreTransaction store, long now)
    {
        var row = Row ?? throw new BadRequestException($"The player has not joined the map event {map.Id}.");
        var stageNo = Int(row, "playing_stage");
        Check.Holds(stageNo != 0, $"No set list of the map event {map.Id} is in play.");
        var stage = map.FindStage(stageNo)!;
        var stageRow = FindStage(stageNo)!;
        var max = MaxHp(stage);
        var hp = Math.Clamp(outcome.Hp, 0, max);
        var setList = map.SetList(stageNo);
        var bonusPoint = master.ConstantInt(MasterRules.EventMapLifeBonusPoint);
        var fullBonus = checked(setList.Count * bonusPoint);
        if (!stage.IsEx)
        {
            var lost = Math.Max(Int(stageRow, "remaining_hp") - hp, 0);
            stageRow["decrease_life_bonus"] = Math.Min(Int(stageRow, "decrease_life_bonus") + (int)((long)bonusPoint * lost / max), fullBonus);
        }
        var clearsBefore = Int(row, "mission_clear_count");
        var clears = clearsBefore + new EventMapMissionCount(player, map, StageKey(stageNo)).Count(stageNo, outcome);
        row["mission_clear_count"] = clears;

        var points = (long)(outcome.Score / 1000) * (100 + map.PointBonus(clears)) / 100;
        if (!stage.IsEx)
            row["ex_gage"] = Math.Min(Int(row, "ex_gage") + EventMapFacts.ExGageGainPerLive, master.ConstantInt(MasterRules.EventMapExgageMax));
        row["last_played_stage"] = stageNo;

        var remainingBonus = 0;
        var next = setList.SkipWhile(live => live.LiveNo != Int(stageRow, "live_no")).Skip(1).FirstOrDefault();
        if (next is not null)
        {
            stageRow["live_no"] = next.LiveNo;
            stageRow["remaining_hp"] = hp;
        }
        else
        {
            if (!stage.IsEx)
            {
                remainingBonus = Math.Max(fullBonus - Int(stageRow, "decrease_life_bonus"), 0);
                stageRow["is_cleared"] = true;
            }
            Reset(stage, stageRow);
            row["playing_stage"] = 0;
        }
        PutStage(stageRow);
        var pointsBefore = Int(row, "event_point");
        var pointsAfter = (int)Math.Min(pointsBefore + points + remainingBonus, int.MaxValue);
        row["event_point"] = pointsAfter;
        if (next is null)
            row["current_stage"] = UnlockReached(clears);
        player.Put(new StoredRow(MapTable, map.Id, row));

        foreach (var reward in map.PointItems.Where(reward => pointsBefore < reward.Count && reward.Count <= pointsAfter))
            PresentBox.Send(store, player.UserId, reward.Item, Reached(PresentFacts.RouteEventMapPointReward, reward.Count), now);
        foreach (var reward in map.MissionItems.Where(reward => clearsBefore < reward.Count && reward.Count <= clears))
            PresentBox.Send(store, player.UserId, reward.Item, Reached(PresentFacts.RouteEventMapMissionReward, reward.Count), now);
        EventPointStories.Unlock(player, master, EventStoryTable.Map, map.Id, map.PointStories, pointsBefore, pointsAfter);
        return remainingBonus;
    }

    private static int Int(JsonObject row, string field) => row[field]!.GetValue<int>();

    // The count reached is the server's parameter the reward's description shows.
    private PresentRoute Reached(int routeType, int count) => new(routeType, count.ToString(System.Globalization.CultureInfo.InvariantCulture), map.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Opens every normal stage whose conditions now hold; the first of them, or 0 when none opened.</summary>
    private int UnlockReached(int clears)
    {
        var first = 0;
        foreach (var stage in map.Stages.Where(stage => !stage.IsEx && FindStage(stage.StageNo) is null))
        {
            var byStage = stage.UnlockStageClear is not >= 1 || FindStage(stage.UnlockStageClear.Value) is { } key && key["is_cleared"]!.GetValue<bool>();
            if (!byStage || clears < stage.UnlockMissionClearCount)
                continue;
            PutStage(NewStage(stage));
            if (first == 0)
                first = stage.StageNo;
        }
        return first;
    }

    private int MaxHp(EventMapRule.Stage stage) =>
        master.ConstantInt(stage.IsEx ? MasterRules.EventMapExLiveHp : MasterRules.EventMapLiveHp) is > 0 and var hp ? hp : FallbackHp;

    /// <summary>The stage back at its first live with full HP and its whole life bonus.</summary>
    private void Reset(EventMapRule.Stage stage, JsonObject stageRow)
    {
        stageRow["live_no"] = map.SetList(stage.StageNo).FirstOrDefault()?.LiveNo
            ?? throw new InvalidDataException($"The stage {stage.StageNo} of the map event {map.Id} has no live.");
        stageRow["remaining_hp"] = MaxHp(stage);
        stageRow["decrease_life_bonus"] = 0;
    }

    private JsonObject NewStage(EventMapRule.Stage stage)
    {
        var row = new JsonObject
        {
            ["stage_id"] = StageKey(stage.StageNo),
            ["event_map_id"] = map.Id,
            ["stage_no"] = stage.StageNo,
            ["is_new"] = true,
            ["is_cleared"] = false,
        };
        Reset(stage, row);
        return row;
    }

    private JsonObject? FindStage(int stageNo) => player.Find(StageTable, StageKey(stageNo));

    private void PutStage(JsonObject stageRow) => player.Put(new StoredRow(StageTable, stageRow["stage_id"]!.GetValue<long>(), stageRow));

    /// <summary>The key of the stage's row; its missions' keys add their number to it.</summary>
    private long StageKey(int stageNo) =>
        ((long)map.Id * master.ConstantInt(MasterRules.EventMapStageCoefficient)) + ((long)stageNo * master.ConstantInt(MasterRules.EventMapStageMissionCoefficient));
}
