/*
 * Maps parsed JSON rows of a user's holdings to typed records: idols and friendships, suits,
 * consumable and collectable items, stickers, backgrounds, gacha balances, subscriptions and shop
 * points. Each method stands alone, making a JsonFields for its row and reading flat scalar or
 * enum values with no nested records or lists. Many rows share the shape of an id plus an amount,
 * so the target type, not the data, tells them apart. There is no shared state and no required
 * order of calls.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static UserIdol DeserializeUserIdol(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserIdol));
        // All the background ids are read whatever background_type says: the general one, the
        // morning, daytime and night ones, and the random one. Code that shows a background must
        // choose among them by BackgroundType. Since they are all Int32, a swapped key would
        // compile and show the wrong image.
        return new UserIdol
        {
            IdolId = fields.Int32("idol_id"),
            SelectedCardId = fields.Int32("selected_card_id"),
            SelectedBackgroundImageId = fields.Int32("selected_background_image_id"),
            SelectedBackgroundImageMorningId = fields.Int32("selected_background_image_morning_id"),
            SelectedBackgroundImageDaytimeId = fields.Int32("selected_background_image_daytime_id"),
            SelectedBackgroundImageNightId = fields.Int32("selected_background_image_night_id"),
            SelectedBackgroundRandomImageId = fields.Int32("selected_background_random_image_id"),
            BackgroundType = fields.Enum<BackgroundType>("background_type"),
            LoveLevel = fields.Int32("love_level"),
            Love = fields.Int32("love"),
        };
    }

    public static UserIdolFriendship DeserializeUserIdolFriendship(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserIdolFriendship));
        // Carries both the current and the earlier values, so a caller can show a change without
        // keeping the old state. With before_friendship 90 and friendship 120, for example, the
        // gain is 30; the subtraction is left to the caller.
        return new UserIdolFriendship
        {
            IdolFriendshipId = fields.Int32("idol_friendship_id"),
            Friendship = fields.Int32("friendship"),
            FriendshipLevel = fields.Int32("friendship_level"),
            BeforeFriendship = fields.Int32("before_friendship"),
            BeforeFriendshipLevel = fields.Int32("before_friendship_level"),
            VoiceAvailable = fields.Bool("voice_available"),
        };
    }

    public static UserInfoTriggerLoveLevelStageUp DeserializeUserInfoTriggerLoveLevelStageUp(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserInfoTriggerLoveLevelStageUp));
        // One integer stands for both the idol and the love level stage. It is passed on whole and
        // is not split here, so code needing either part must know how the two are combined.
        return new UserInfoTriggerLoveLevelStageUp
        {
            IdolIdAndLoveLevelStage = fields.Int32("idol_id_and_love_level_stage"),
            IsRead = fields.Bool("is_read"),
        };
    }

    public static UserSuitItem DeserializeUserSuitItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserSuitItem));
        // last_took_off_suit_at is nullable while acquired_at is not, so an owned suit can come
        // without a time of being taken off.
        return new UserSuitItem
        {
            CardSuitItemMasterId = fields.Int32("card_suit_item_master_id"),
            LastTookOffSuitAt = fields.NullableInt64("last_took_off_suit_at"),
            AcquiredAt = fields.Int64("acquired_at"),
        };
    }

    public static UserSupportItem DeserializeUserSupportItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserSupportItem));
        // The expiry is nullable, so code that filters out expired items needs a branch for rows
        // that have no expiry time.
        return new UserSupportItem
        {
            SupportItemId = fields.Int32("support_item_id"),
            Amount = fields.Int32("amount"),
            ExpiredAt = fields.NullableInt64("expired_at"),
        };
    }

    public static UserUsedSupportItem DeserializeUserUsedSupportItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserUsedSupportItem));
        // Describes a support item in use, not a stock of them: there is no amount, and end_at is
        // required where UserSupportItem has a nullable expired_at.
        return new UserUsedSupportItem
        {
            SupportItemEffectType = fields.Enum<SupportItemEffectType>("support_item_effect_type"),
            SupportItemId = fields.Int32("support_item_id"),
            EndAt = fields.Int64("end_at"),
        };
    }

    public static UserCollectItem DeserializeUserCollectItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCollectItem));
        // Has the same two keys as UserTotalCollectItem, so a row of one kind would be read by the
        // other method without complaint. Callers must pick the method by where the row came from.
        return new UserCollectItem
        {
            CollectItemId = fields.Int32("collect_item_id"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserTotalCollectItem DeserializeUserTotalCollectItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserTotalCollectItem));
        // The amount is taken as sent; it is not summed from UserCollectItem rows, so the two
        // records can show different numbers for the same collect_item_id.
        return new UserTotalCollectItem
        {
            CollectItemId = fields.Int32("collect_item_id"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserContentUnlockItem DeserializeUserContentUnlockItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserContentUnlockItem));
        // The id key is specific to this item kind, unlike the amount key, which the other item
        // rows share. Pointing this method at another kind of row would therefore miss the id but
        // still find an amount.
        return new UserContentUnlockItem
        {
            ContentUnlockItemId = fields.Int32("content_unlock_item_id"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserCrownItem DeserializeUserCrownItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCrownItem));
        return new UserCrownItem
        {
            CrownItemId = fields.Int32("crown_item_id"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserLiveUnlockItem DeserializeUserLiveUnlockItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserLiveUnlockItem));
        return new UserLiveUnlockItem
        {
            LiveUnlockItemId = fields.Int32("live_unlock_item_id"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserMedal DeserializeUserMedal(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserMedal));
        // Medals are identified by an enum, not a numeric master id, so a new medal kind needs a
        // new MedalType member.
        return new UserMedal
        {
            MedalType = fields.Enum<MedalType>("medal_type"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserSticker DeserializeUserSticker(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserSticker));
        // Has both its own id and a sticker_master_id, so two rows can refer to the same master
        // and still be told apart. Use Id to address one owned sticker.
        return new UserSticker
        {
            Id = fields.Int32("id"),
            StickerMasterId = fields.Int32("sticker_master_id"),
            AcquiredAt = fields.Int64("acquired_at"),
        };
    }

    public static UserBackgroundImage DeserializeUserBackgroundImage(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserBackgroundImage));
        // Reads no image id, so whoever holds this record must keep track of which image it
        // belongs to. UserBackgroundEffect has the same shape and the same limit.
        return new UserBackgroundImage
        {
            AcquiredAt = fields.Int64("acquired_at"),
        };
    }

    public static UserBackgroundEffect DeserializeUserBackgroundEffect(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserBackgroundEffect));
        return new UserBackgroundEffect
        {
            AcquiredAt = fields.Int64("acquired_at"),
        };
    }

    public static UserSelectableReward DeserializeUserSelectableReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserSelectableReward));
        // Links a selectable reward to one reward content by id; neither id is checked against
        // master data here.
        return new UserSelectableReward
        {
            SelectableRewardId = fields.Int32("selectable_reward_id"),
            RewardContentId = fields.Int32("reward_content_id"),
        };
    }

    public static UserGachaPoint DeserializeUserGachaPoint(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserGachaPoint));
        // The balance is split into three parts that stay separate. Amounts of 10 free, 5 Apple
        // and 0 Google arrive as three numbers, and no total of 15 is stored.
        return new UserGachaPoint
        {
            FreeAmount = fields.Int32("free_amount"),
            AppleAmount = fields.Int32("apple_amount"),
            GoogleAmount = fields.Int32("google_amount"),
        };
    }

    public static UserGachaBailoutTicket DeserializeUserGachaBailoutTicket(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserGachaBailoutTicket));
        // bailout_ticket is read next to the same three-way split that UserGachaPoint uses, and it
        // is not checked against the sum of those parts.
        return new UserGachaBailoutTicket
        {
            BailoutTicket = fields.Int32("bailout_ticket"),
            FreeAmount = fields.Int32("free_amount"),
            AppleAmount = fields.Int32("apple_amount"),
            GoogleAmount = fields.Int32("google_amount"),
        };
    }

    public static UserGachaGuaranteedRarity DeserializeUserGachaGuaranteedRarity(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserGachaGuaranteedRarity));
        // limit_count and amount are both kept as sent, with no clamping of one to the other. The
        // row belongs to a gacha group, not to a single gacha.
        return new UserGachaGuaranteedRarity
        {
            GachaGroupId = fields.Int32("gacha_group_id"),
            LimitCount = fields.Int32("limit_count"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserSubscriptionStatus DeserializeUserSubscriptionStatus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserSubscriptionStatus));
        // Three different times are read, and expire_date and platform_expire_date are not
        // reconciled, so code testing for an active subscription must choose deliberately between
        // them. renewal_count and continue_count are likewise separate counters.
        return new UserSubscriptionStatus
        {
            SubscriptionMasterId = fields.Int32("subscription_master_id"),
            ExpireDate = fields.Int64("expire_date"),
            PlatformExpireDate = fields.Int64("platform_expire_date"),
            PurchaseDate = fields.Int64("purchase_date"),
            RenewalCount = fields.Int32("renewal_count"),
            ContinueCount = fields.Int32("continue_count"),
            AttachId = fields.String("attach_id"),
            IsAutoRenew = fields.Bool("is_auto_renew"),
        };
    }

    public static UserMemorialBangleShopPoint DeserializeUserMemorialBangleShopPoint(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserMemorialBangleShopPoint));
        // valid_start_at is read as a Bool despite its time-like name, so it can be tested as a
        // flag but not compared with a clock value.
        return new UserMemorialBangleShopPoint
        {
            Amount = fields.Int32("amount"),
            ValidStartAt = fields.Bool("valid_start_at"),
        };
    }
}
