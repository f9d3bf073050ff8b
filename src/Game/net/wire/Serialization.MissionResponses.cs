/*
 * Turns the decoded JSON objects of panel-mission, selectable-reward and expedition replies into
 * typed response objects. Each method wraps its dictionary in a JsonFields labelled with the
 * target type's name, then fills a new object by reading snake_case wire keys through typed
 * accessors. Nested objects go through Record with another Deserialize method as the decoder, and
 * lists go through List with an element converter. The methods keep no state between calls. Reads
 * run in the order written, so an exception from one of them means the caller gets no partly
 * filled object.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static FetchPanelMissionResponse DeserializeFetchPanelMissionResponse(Dictionary<string, object?>? jsonDict)
    {
        // The dictionary is passed on unchecked, null included, so JsonFields decides what a null
        // reply means. Because nameof supplies the label, renaming the class renames the label
        // too, while the wire keys below are literals and stay as they are.
        var fields = new JsonFields(jsonDict, nameof(FetchPanelMissionResponse));
        return new FetchPanelMissionResponse
        {
            UserPanelMissionStepList = fields.List("user_panel_mission_step_list", Converters.UserPanelMissionStepElement),
            StepSelectableRewardIdList = fields.List("step_selectable_reward_id_list", Converters.Int32Element),
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// Square and line rewards share one item converter, so only the key strings keep them apart:
    /// swapping the two keys would still compile and would silently exchange the lists. Step
    /// rewards arrive as integer ids, not as items.
    /// </summary>
    public static ReceivePanelMissionRewardResponse DeserializeReceivePanelMissionRewardResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ReceivePanelMissionRewardResponse));
        return new ReceivePanelMissionRewardResponse
        {
            SquareRewardList = fields.List("square_reward_list", Converters.ItemElement),
            LineRewardList = fields.List("line_reward_list", Converters.ItemElement),
            StepRewardIdList = fields.List("step_reward_id_list", Converters.Int32Element),
            UserPanelMissionStepList = fields.List("user_panel_mission_step_list", Converters.UserPanelMissionStepElement),
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// Carries error_key as plain text; it is not matched against a set of known keys here, so the
    /// caller has to interpret it.
    /// </summary>
    public static PanelMissionExceptionResponse DeserializePanelMissionExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PanelMissionExceptionResponse));
        return new PanelMissionExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    /// <summary>
    /// Reads the same single key as DeserializePanelMissionExceptionResponse. Nothing read from the
    /// object tells the two failures apart, so the caller must pick the decoder that fits the
    /// request it sent.
    /// </summary>
    public static ReceiveSelectableRewardExceptionResponse DeserializeReceiveSelectableRewardExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ReceiveSelectableRewardExceptionResponse));
        return new ReceiveSelectableRewardExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    /// <summary>
    /// Repeats the error_key read with its own literal, so a change of that key on the wire has to
    /// be made here as well as in the two decoders above.
    /// </summary>
    public static ExpeditionRecoverableExceptionResponse DeserializeExpeditionRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ExpeditionRecoverableExceptionResponse));
        return new ExpeditionRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    /// <summary>
    /// The reply brings extra mission rows along with the user model, so a caller that takes only
    /// the user model loses those rows.
    /// </summary>
    public static ReceiveSelectableRewardResponse DeserializeReceiveSelectableRewardResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ReceiveSelectableRewardResponse));
        return new ReceiveSelectableRewardResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            ExtraMissionRows = fields.List("extra_mission_rows", Converters.ExtraMissionMasterRowElement),
        };
    }

    /// <summary>
    /// condition, reward_item_id and reward_item_grade are read as nullable, which keeps "no value"
    /// distinct from 0. Code using a row must handle null for these three, while display_priority
    /// and reward_item_amount are plain integers.
    /// </summary>
    public static ExtraMissionMasterRow DeserializeExtraMissionMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ExtraMissionMasterRow));
        return new ExtraMissionMasterRow
        {
            Id = fields.Int32("id"),
            Mission = fields.Enum<ExtraMission>("mission"),
            DisplayPriority = fields.Int32("display_priority"),
            Condition = fields.NullableInt32("condition"),
            Title = fields.String("title"),
            RewardItemType = fields.Enum<ItemType>("reward_item_type"),
            RewardItemId = fields.NullableInt32("reward_item_id"),
            RewardItemGrade = fields.NullableInt32("reward_item_grade"),
            RewardItemAmount = fields.Int32("reward_item_amount"),
            ProgressRateName = fields.String("progress_rate_name"),
        };
    }

    /// <summary>
    /// The user model is the whole payload. DeserializeUserModel is handed over as a delegate, not
    /// called here, so Record decides whether it runs when user_model is absent or null.
    /// </summary>
    public static FetchExpeditionResponse DeserializeFetchExpeditionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchExpeditionResponse));
        return new FetchExpeditionResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    public static UnlockExpeditionResponse DeserializeUnlockExpeditionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UnlockExpeditionResponse));
        return new UnlockExpeditionResponse
        {
            ExpeditionId = fields.Int32("expedition_id"),
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// Has the same two keys as DeserializeUnlockExpeditionResponse and differs only in the result
    /// type and the label, so a wire change to one reply does not reach the other by itself.
    /// </summary>
    public static StartExpeditionResponse DeserializeStartExpeditionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StartExpeditionResponse));
        return new StartExpeditionResponse
        {
            ExpeditionId = fields.Int32("expedition_id"),
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// The key is the plural expedition_ids and holds a list: [3, 5] stands for expeditions 3 and
    /// 5. The decoders for a single expedition read expedition_id and cannot take this reply.
    /// </summary>
    public static StartRepeatExpeditionResponse DeserializeStartRepeatExpeditionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StartRepeatExpeditionResponse));
        return new StartRepeatExpeditionResponse
        {
            ExpeditionIds = fields.List("expedition_ids", Converters.Int32Element),
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// Decoding goes two levels down: the reward object is read by DeserializeExpeditionReward,
    /// which in turn converts its list of items. used_amount and used_support_item_id may be null,
    /// and they are read independently, so one can be set without the other.
    /// </summary>
    public static FinishExpeditionResponse DeserializeFinishExpeditionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FinishExpeditionResponse));
        return new FinishExpeditionResponse
        {
            ExpeditionId = fields.Int32("expedition_id"),
            ExpeditionReward = fields.Record("expedition_reward", DeserializeExpeditionReward),
            UsedAmount = fields.NullableInt32("used_amount"),
            UserModel = fields.Record("user_model", DeserializeUserModel),
            UsedSupportItemId = fields.NullableInt32("used_support_item_id"),
        };
    }

    /// <summary>
    /// The experience and affection gains are required integers read as they come; no totals are
    /// computed from them or from the items.
    /// </summary>
    public static ExpeditionReward DeserializeExpeditionReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ExpeditionReward));
        return new ExpeditionReward
        {
            UserGainExp = fields.Int32("user_gain_exp"),
            CardGainExp = fields.Int32("card_gain_exp"),
            LoveUpLeaderIdolAmount = fields.Int32("love_up_leader_idol_amount"),
            LoveUpOtherIdolAmount = fields.Int32("love_up_other_idol_amount"),
            RewardItems = fields.List("reward_items", Converters.ExpeditionRewardItemElement),
        };
    }

    /// <summary>
    /// amount and bonus_amount are kept apart: 10 and 5 on the wire stay 10 and 5, with no sum
    /// formed here. item_id is nullable, so an entry can be described by its type and amount alone.
    /// </summary>
    public static ExpeditionRewardItem DeserializeExpeditionRewardItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ExpeditionRewardItem));
        return new ExpeditionRewardItem
        {
            ItemType = fields.Enum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            Amount = fields.Int32("amount"),
            BonusAmount = fields.Int32("bonus_amount"),
        };
    }

    /// <summary>
    /// Unlike ExpeditionRewardItem, which has its type, id and amount as flat keys, this one nests
    /// the item as an object read by DeserializeItem. The two wire shapes are therefore not
    /// interchangeable, although both carry bonus_amount.
    /// </summary>
    public static ExpeditionClearReward DeserializeExpeditionClearReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ExpeditionClearReward));
        return new ExpeditionClearReward
        {
            Item = fields.Record("item", DeserializeItem),
            EventReward = fields.Bool("event_reward"),
            BonusAmount = fields.Int32("bonus_amount"),
        };
    }
}
