/*
 * Guards a grant before it is made: ValidateItemLimit turns the item type into a current amount, a
 * limit and a name, then makes one comparison for all types. RowLimit builds that triple for
 * holdings kept per id, and NoCheck stands for types that pass unchecked. Nothing is written here,
 * so a caller has to validate first and add afterwards.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The holding limits.</summary>
public static partial class ItemDM
{
    /// <summary>Raises when adding the amount would pass the holding's limit (reaching it is allowed); per-id holdings are checked only when the player has a row of the id.</summary>
    /// <exception cref="InvalidItemLimitException">The limit would be passed; nothing changes.</exception>
    /// <exception cref="NotImplementedException">The type has no limit rule.</exception>
    public static void ValidateItemLimit(ItemType itemType, int? itemId, int amount)
    {
        // The card case is measured by the purchased count, while cards are limited by the
        // player's own CardCase rather than a constant. A gacha point's master row may set its own
        // maximum, with the constant as fallback. Support items use the stored amount, without the
        // expiry and in-use adjustments of SupportItemAmount.
        var (current, limit, name) = itemType switch
        {
            ItemType.SnsCoin => (UserDM.SnsCoin, MConstant.DisplayMaxSnsCoin, "sns_coin"),
            ItemType.LivePoint => (UserDM.GetLivePoint().LivePoint, MConstant.UserMaxLivePoint, "live_point"),
            ItemType.CardCase => (UserDM.PurchaseCardCase, MConstant.MaxCardCaseNum, "card_case"),
            ItemType.StoryMainPoint => (UserDM.StoryMainPoint, MConstant.DisplayMaxStoryMainPoint, "story_main_point"),
            ItemType.StoryEventPoint => (UserDM.StoryEventPoint, MConstant.DisplayMaxStoryEventPoint, "story_event_point"),
            ItemType.Card => (UserDM.UserCardCount, UserDM.CardCase, "card"),
            ItemType.ContentUnlock => RowLimit(UserDM.UserContentUnlockItemById.GetValueOrDefault(Id(itemId))?.Amount, MConstant.DisplayMaxContentUnlock, "content_unlock"),
            ItemType.CardExp => RowLimit(UserDM.UserCardExpItemById.GetValueOrDefault(Id(itemId))?.Amount, MConstant.DisplayMaxCardExp, "card_exp"),
            ItemType.GachaPoint => RowLimit(UserDM.UserGachaPointById.GetValueOrDefault(Id(itemId))?.Amount, GachaPointMaster.Get(Id(itemId))?.DisplayMax ?? MConstant.DisplayMaxGachaPoint, "gacha_point"),
            ItemType.Medal => RowLimit(UserDM.UserMedalByType.GetValueOrDefault((MedalType)Id(itemId))?.Amount, MConstant.DisplayMaxMedal, "medal"),
            ItemType.SupportItem => RowLimit(UserDM.UserSupportItemById.GetValueOrDefault(Id(itemId))?.Amount, MConstant.DisplayMaxSupportItem, "support_item"),
            ItemType.CrownSetItem => RowLimit(UserDM.UserCrownItemById.GetValueOrDefault(Id(itemId))?.Amount, MConstant.DisplayMaxCrownSetItem, "crown_set_item"),
            ItemType.SuitPremiereTicket => (UserDM.SuitPremiereTicket, MConstant.DisplayMaxSuitPremiereTicket, "suit_premiere_ticket"),
            ItemType.LiveUnlock => RowLimit(UserDM.UserLiveUnlockItemById.GetValueOrDefault(Id(itemId))?.Amount, MConstant.DisplayMaxLiveUnlockItem, "live_unlock_item"),
            ItemType.Collect => RowLimit(UserDM.UserCollectItemById.GetValueOrDefault(Id(itemId))?.Amount, MConstant.MaxCollectItem, "collect item"),
            ItemType.SelectableReward or ItemType.GroupCard or ItemType.EventMarathonPoint or ItemType.SuitItem
                or ItemType.EventScoreBattleTicket or ItemType.EventRallyTicket or ItemType.Story or ItemType.HappyBox => NoCheck,
            _ => throw new NotImplementedException(),
        };
        // With 95 held and a limit of 100, adding 5 passes and adding 6 throws. The sum is made in
        // long because two large ints could wrap to a negative number and slip under the limit.
        // The name test must stay, since NoCheck has a limit of 0 that any positive amount would
        // pass.
        if (name is not null && current + (long)amount > limit)
        {
            throw new InvalidItemLimitException(name + " limit is exceeded.");
        }
    }

    /// <summary>
    /// The null name is what switches the check off; the zeros are not compared.
    /// </summary>
    private static (int Current, int Limit, string? Name) NoCheck => (0, 0, null);

    /// <summary>
    /// A row holding 0 is still checked; only a missing row skips the limit.
    /// </summary>
    private static (int Current, int Limit, string? Name) RowLimit(int? rowAmount, int limit, string name) =>
        rowAmount is { } current ? (current, limit, name) : NoCheck;
}
