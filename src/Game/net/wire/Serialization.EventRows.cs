/*
 * Builds the per-user event progress records from JSON that has already been parsed into
 * string-keyed dictionaries. Each method works alone: it wraps its dictionary in a JsonFields
 * reader labelled with the target type's name, then fills a new object by asking that reader for
 * one snake_case key per property. The reader method chosen for a key fixes the type and whether
 * null is representable, so it has to agree with both the property and the payload. No state is
 * kept between calls, and the methods here do not call one another.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static UserEventCountdown DeserializeUserEventCountdown(Dictionary<string, object?>? jsonDict)
    {
        // The dictionary may be null and is handed over unchecked, so the handling of a null or
        // incomplete payload belongs to JsonFields. Using nameof keeps the label in step if the
        // class is renamed; the JSON keys below are plain literals and do not follow a property
        // rename.
        var fields = new JsonFields(jsonDict, nameof(UserEventCountdown));
        // Initializer reads run in the written order and the object is returned after the last
        // one, so an exception from any read leaves the caller with no half-filled record.
        return new UserEventCountdown
        {
            EventCountdownId = fields.Int32("event_countdown_id"),
            Status = fields.Enum<EventCountdownStatus>("status"),
            LiveTotalScore = fields.Int32("live_total_score"),
            LiveClearNumber = fields.Int32("live_clear_number"),
        };
    }

    /// <summary>
    /// Both colours and the accessory go through the nullable reader, which keeps an absent choice
    /// distinct from the value 0. The step and amount have no such state.
    /// </summary>
    public static UserEventFlowerStand DeserializeUserEventFlowerStand(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventFlowerStand));
        return new UserEventFlowerStand
        {
            EventId = fields.Int32("event_id"),
            CollectItemId = fields.Int32("collect_item_id"),
            MainColor = fields.NullableInt32("main_color"),
            SubColor = fields.NullableInt32("sub_color"),
            FlowerStep = fields.Int32("flower_step"),
            Amount = fields.Int32("amount"),
            Accessory = fields.NullableInt32("accessory"),
        };
    }

    /// <summary>
    /// Three stage values are copied separately from playing_stage, current_stage and
    /// last_played_stage; none is derived from another. The key ex_gage must keep this spelling
    /// because it is matched as text.
    /// </summary>
    public static UserEventMap DeserializeUserEventMap(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventMap));
        return new UserEventMap
        {
            EventMapId = fields.Int32("event_map_id"),
            EventPoint = fields.Int32("event_point"),
            PlayingStage = fields.Int32("playing_stage"),
            CurrentStage = fields.Int32("current_stage"),
            LastPlayedStage = fields.Int32("last_played_stage"),
            ExGage = fields.Int32("ex_gage"),
            LastPlayedDifficulty = fields.Enum<LiveDifficulty>("last_played_difficulty"),
            MissionClearCount = fields.Int32("mission_clear_count"),
        };
    }

    /// <summary>
    /// A mission row is flat: it carries event_map_id and stage_no, two keys that stage rows also
    /// carry, so it can be related to a stage without being nested inside one.
    /// </summary>
    public static UserEventMapMission DeserializeUserEventMapMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventMapMission));
        return new UserEventMapMission
        {
            MapMissionId = fields.Int32("map_mission_id"),
            EventMapId = fields.Int32("event_map_id"),
            StageNo = fields.Int32("stage_no"),
            MapMissionNo = fields.Int32("map_mission_no"),
            IsCleared = fields.Bool("is_cleared"),
            Count = fields.Int32("count"),
        };
    }

    /// <summary>
    /// StageId and StageNo come from different keys and are not interchangeable; mission rows carry
    /// stage_no but no stage_id.
    /// </summary>
    public static UserEventMapStage DeserializeUserEventMapStage(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventMapStage));
        return new UserEventMapStage
        {
            StageId = fields.Int32("stage_id"),
            EventMapId = fields.Int32("event_map_id"),
            StageNo = fields.Int32("stage_no"),
            IsNew = fields.Bool("is_new"),
            IsCleared = fields.Bool("is_cleared"),
            RemainingHp = fields.Int32("remaining_hp"),
            LiveNo = fields.Int32("live_no"),
            DecreaseLifeBonus = fields.Int32("decrease_life_bonus"),
        };
    }

    /// <summary>
    /// The current mission id can be null while its count is a plain integer, so test the id, not a
    /// count of 0, to learn whether a mission is set. The current and maximum clear numbers are
    /// copied without being compared.
    /// </summary>
    public static UserEventMarathon DeserializeUserEventMarathon(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventMarathon));
        return new UserEventMarathon
        {
            EventMarathonId = fields.Int32("event_marathon_id"),
            Point = fields.Int32("point"),
            Status = fields.Enum<EventMarathonStatus>("status"),
            Difficulty = fields.Enum<LiveDifficulty>("difficulty"),
            CurrentLiveClearNo = fields.Int32("current_live_clear_no"),
            MaxLiveClearNo = fields.Int32("max_live_clear_no"),
            CurrentMissionId = fields.NullableInt32("current_mission_id"),
            CurrentMissionCount = fields.Int32("current_mission_count"),
            ClearCount = fields.Int32("clear_count"),
            EventPointBonus = fields.Int32("event_point_bonus"),
        };
    }

    /// <summary>
    /// Progress is a count stored against event_mission_id; whether that count completes the
    /// mission is not worked out here.
    /// </summary>
    public static UserEventMission DeserializeUserEventMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventMission));
        return new UserEventMission
        {
            EventMissionId = fields.Int32("event_mission_id"),
            Count = fields.Int32("count"),
        };
    }

    /// <summary>
    /// The key "status" is shared with the countdown and marathon records, but each uses its own
    /// enum type, so the type argument must change when such a line is copied.
    /// </summary>
    public static UserEventRally DeserializeUserEventRally(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventRally));
        return new UserEventRally
        {
            EventRallyId = fields.Int32("event_rally_id"),
            Point = fields.Int32("point"),
            Money = fields.Int32("money"),
            Ticket = fields.Int32("ticket"),
            Status = fields.Enum<EventRallyStatus>("status"),
        };
    }

    /// <summary>
    /// BattleRound is nullable here, whereas the round row below reads the same battle_round key as
    /// a plain integer. BattleTicketFullAt is read as 64 bits and stored as sent, with no
    /// conversion to a date type.
    /// </summary>
    public static UserEventScoreBattle DeserializeUserEventScoreBattle(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventScoreBattle));
        return new UserEventScoreBattle
        {
            EventScoreBattleId = fields.Int32("event_score_battle_id"),
            BattleRound = fields.NullableInt32("battle_round"),
            StickerIdolId = fields.NullableInt32("sticker_idol_id"),
            BattlePoint = fields.Int32("battle_point"),
            BattleTicketFullAt = fields.Int64("battle_ticket_full_at"),
            BattleTicketBroken = fields.Int32("battle_ticket_broken"),
            RemainingHp = fields.Int32("remaining_hp"),
            WinCount = fields.Int32("win_count"),
            LoseCount = fields.Int32("lose_count"),
            ConsecutiveWinsCount = fields.Int32("consecutive_wins_count"),
        };
    }

    /// <summary>
    /// Ties one round of a score battle to a live. EventScoreBattleStructure reads a list of these
    /// rows, so both ids and the round number must be present for a row to stand on its own.
    /// </summary>
    public static UserEventScoreBattleRoundRow DeserializeUserEventScoreBattleRoundRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserEventScoreBattleRoundRow));
        return new UserEventScoreBattleRoundRow
        {
            EventScoreBattleId = fields.Int32("event_score_battle_id"),
            BattleRound = fields.Int32("battle_round"),
            LiveId = fields.Int32("live_id"),
        };
    }

    /// <summary>
    /// Uses the same event_mission_id key as UserEventMission but holds a flag in place of a count,
    /// so the two records cannot be swapped.
    /// </summary>
    public static UserTotalEventMission DeserializeUserTotalEventMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserTotalEventMission));
        return new UserTotalEventMission
        {
            EventMissionId = fields.Int32("event_mission_id"),
            IsGiving = fields.Bool("is_giving"),
        };
    }
}
