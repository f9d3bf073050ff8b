/*
 * Builds the records for the several kinds of login bonus from decoded JSON: daily, memorial,
 * special, comeback, stamp card and happy box. Each method opens a JsonFields reader on its own
 * dictionary, and the items handed out are read through the common DeserializeItem. The special,
 * comeback and stamp kinds hold a list of rewards, while the others carry one item directly. The
 * methods keep no state and can be called in any order.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static LoginBonus DeserializeLoginBonus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LoginBonus));
        return new LoginBonus
        {
            Day = fields.Int32("day"),
            Item = fields.Record("item", DeserializeItem),
        };
    }

    /// <summary>
    /// Adds a title to the day and item of LoginBonus. The shared fields are read separately in
    /// both methods, so a change to one is not picked up by the other.
    /// </summary>
    public static MemorialLoginBonus DeserializeMemorialLoginBonus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(MemorialLoginBonus));
        return new MemorialLoginBonus
        {
            Day = fields.Int32("day"),
            Item = fields.Record("item", DeserializeItem),
            Title = fields.String("title"),
        };
    }

    /// <summary>
    /// RewardDay and RewardIndex are read as they come and are not checked against RewardList, so a
    /// caller that indexes the list has to check the range itself. The start and end times are
    /// 64-bit, and their order is not checked.
    /// </summary>
    public static SpecialLoginBonus DeserializeSpecialLoginBonus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SpecialLoginBonus));
        return new SpecialLoginBonus
        {
            Id = fields.Int32("id"),
            RewardDay = fields.Int32("reward_day"),
            RewardIndex = fields.Int32("reward_index"),
            RewardList = fields.List("reward_list", Converters.SpecialLoginBonusRewardElement),
            Title = fields.String("title"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            TitleAssetPath = fields.String("title_asset_path"),
            StampType = fields.Enum<SpecialLoginBonusStampType>("stamp_type"),
        };
    }

    /// <summary>
    /// This reward is counted by day and its item is under "reward_item", not the "item" key used
    /// by LoginBonus.
    /// </summary>
    public static SpecialLoginBonusReward DeserializeSpecialLoginBonusReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SpecialLoginBonusReward));
        return new SpecialLoginBonusReward
        {
            Day = fields.Int32("day"),
            RewardItem = fields.Record("reward_item", DeserializeItem),
        };
    }

    /// <summary>
    /// Uses the same reward element converter as the special bonus, so both lists change together.
    /// It has no title image or stamp type, which the special bonus does read.
    /// </summary>
    public static ComebackLoginBonus DeserializeComebackLoginBonus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ComebackLoginBonus));
        return new ComebackLoginBonus
        {
            Id = fields.Int32("id"),
            RewardDay = fields.Int32("reward_day"),
            RewardIndex = fields.Int32("reward_index"),
            RewardList = fields.List("reward_list", Converters.SpecialLoginBonusRewardElement),
            Title = fields.String("title"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            BackgroundAssetPath = fields.String("background_asset_path"),
        };
    }

    /// <summary>
    /// "recieve_info" has to keep this spelling, because it is the key looked up in the payload.
    /// JSON object keys are strings, so Map takes a converter for the key as well as for the value:
    /// an entry "3": 1 becomes the integer pair 3 and 1.
    /// </summary>
    public static StampLoginBonusCard DeserializeStampLoginBonusCard(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StampLoginBonusCard));
        return new StampLoginBonusCard
        {
            Id = fields.Int32("id"),
            StampLoginBonusGrade = fields.Enum<StampLoginBonusGrade>("stamp_login_bonus_grade"),
            RecieveInfo = fields.Map("recieve_info", Converters.Int32Element, Converters.Int32Element),
            RewardList = fields.List("reward_list", Converters.StampLoginBonusRewardElement),
        };
    }

    /// <summary>
    /// Counted by step, not by day as in SpecialLoginBonusReward, so the two reward types are not
    /// interchangeable even though their item key is the same.
    /// </summary>
    public static StampLoginBonusReward DeserializeStampLoginBonusReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StampLoginBonusReward));
        return new StampLoginBonusReward
        {
            Step = fields.Int32("step"),
            RewardItem = fields.Record("reward_item", DeserializeItem),
        };
    }

    /// <summary>
    /// Describes a single reward from the box, not a list. IsLastReward is read from the payload
    /// and is not derived by comparing ItemOrder with RewardCount.
    /// </summary>
    public static HappyBoxLoginBonus DeserializeHappyBoxLoginBonus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(HappyBoxLoginBonus));
        return new HappyBoxLoginBonus
        {
            CreatedNsec = fields.Int64("created_nsec"),
            HappyBoxId = fields.Int32("happy_box_id"),
            TitleName = fields.String("title_name"),
            TitleImagePath = fields.String("title_image_path"),
            RewardCount = fields.Int32("reward_count"),
            ItemOrder = fields.Int32("item_order"),
            Item = fields.Record("item", DeserializeItem),
            EndAt = fields.Int64("end_at"),
            IsLastReward = fields.Bool("is_last_reward"),
        };
    }
}
