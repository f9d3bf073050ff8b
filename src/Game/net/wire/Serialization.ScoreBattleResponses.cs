/*
 * Decodes the replies of an event score battle: entry, start, finish, stop and a recoverable
 * failure. The decoders with fields of their own wrap the dictionary in a JsonFields together with
 * the record's name, then fill the record one key at a time. Nested objects go through another
 * decoder passed as a method group, while lists and maps take element converters from Converters.
 * The recoverable failure instead hands the whole body to a shared generic reader.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static EntryEventScoreBattleResponse DeserializeEntryEventScoreBattleResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EntryEventScoreBattleResponse));
        return new EntryEventScoreBattleResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            UserEventScoreBattleRoundRows = fields.List("user_event_score_battle_round_rows", Converters.UserEventScoreBattleRoundRowElement),
        };
    }

    /// <summary>
    /// Initializer assignments run top to bottom, so the keys are read in the order written here.
    /// </summary>
    public static StartLiveEventScoreBattleResponse DeserializeStartLiveEventScoreBattleResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StartLiveEventScoreBattleResponse));
        return new StartLiveEventScoreBattleResponse
        {
            TransactionId = fields.Int32("transaction_id"),
            NoteInfoList = fields.List("note_info_list", Converters.NoteInfoElement),
            LiveTapInfo = fields.Record("live_tap_info", DeserializeLiveTapInfo),
            LiveParamInfo = fields.Record("live_param_info", DeserializeLiveParamInfo),
            EventScoreBattleOpponents = fields.List("event_score_battle_opponents", Converters.EventScoreBattleOpponentElement),
        };
    }

    /// <summary>
    /// user_id, leader_card_crown_step and sticker_id use the nullable reader, so having no value
    /// stays distinct from 0; the other numbers are plain ints. Switching one of the three to Int32
    /// would lose that distinction.
    /// </summary>
    public static EventScoreBattleOpponent DeserializeEventScoreBattleOpponent(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventScoreBattleOpponent));
        return new EventScoreBattleOpponent
        {
            UserId = fields.NullableInt32("user_id"),
            Name = fields.String("name"),
            Message = fields.String("message"),
            LeaderCardId = fields.Int32("leader_card_id"),
            LeaderCardLevel = fields.Int32("leader_card_level"),
            LeaderCardImageStep = fields.Enum<CardImageStep>("leader_card_image_step"),
            LeaderCardGrade = fields.Int32("leader_card_grade"),
            LeaderCardCrownStep = fields.NullableInt32("leader_card_crown_step"),
            StickerId = fields.NullableInt32("sticker_id"),
            BattleRank = fields.Enum<EventScoreBattleRank>("battle_rank"),
            Score = fields.Int32("score"),
            LiveDifficulty = fields.Enum<LiveDifficulty>("live_difficulty"),
        };
    }

    /// <summary>
    /// battle_point_bonuses takes two converters, the first for the key and the second for the
    /// value, which gives ints keyed by bonus type.
    /// </summary>
    public static FinishLiveEventScoreBattleResponse DeserializeFinishLiveEventScoreBattleResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FinishLiveEventScoreBattleResponse));
        return new FinishLiveEventScoreBattleResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            Reward = fields.Record("reward", DeserializeReward),
            BattlePointBonuses = fields.Map("battle_point_bonuses", Converters.EventScoreBattleBonusTypeElement, Converters.Int32Element),
            UsedSupportItemId = fields.NullableInt32("used_support_item_id"),
        };
    }

    /// <summary>
    /// Reads what the finish reply reads except battle_point_bonuses, so a change to the shared
    /// keys has to be made in both decoders.
    /// </summary>
    public static StopLiveEventScoreBattleResponse DeserializeStopLiveEventScoreBattleResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StopLiveEventScoreBattleResponse));
        return new StopLiveEventScoreBattleResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            Reward = fields.Record("reward", DeserializeReward),
            UsedSupportItemId = fields.NullableInt32("used_support_item_id"),
        };
    }

    /// <summary>
    /// The type argument picks the response type that the shared reader returns; no key is named
    /// here.
    /// </summary>
    public static EventScoreBattleRecoverableExceptionResponse DeserializeEventScoreBattleRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadEventRecoverableFailure<EventScoreBattleRecoverableExceptionResponse>(jsonDict);
}
