/*
 * Answers how much of an item the player holds, read from UserDM on each call with nothing cached
 * here. GetItemAmount picks the source by type: plain counters for currencies, a row looked up by
 * id for the rest, with backgrounds and suits counting as 1 when the row exists and 0 otherwise.
 * Support items go through SupportItemAmount, which also weighs expiry and the item in use.
 * GetUserItemAmount pairs that amount with a display maximum, for the types it lists.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The amounts the player holds, with their display maxima.</summary>
public static partial class ItemDM
{
    /// <summary>The amount of the item the player holds; 0 without a row of that id.</summary>
    /// <exception cref="NotImplementedException">The type is not a holding.</exception>
    public static int GetItemAmount(ItemType itemType, int? itemId) => itemType switch
    {
        ItemType.SnsCoin => UserDM.SnsCoin,
        ItemType.LivePoint => UserDM.GetLivePoint().LivePoint,
        ItemType.CardCase => UserDM.CardCase,
        ItemType.StoryMainPoint => UserDM.StoryMainPoint,
        ItemType.StoryEventPoint => UserDM.StoryEventPoint,
        ItemType.MemorialBanglePoint => UserDM.MemorialBanglePoint,
        ItemType.Card => UserDM.UserCardCount,
        ItemType.ContentUnlock => UserDM.UserContentUnlockItemById.GetValueOrDefault(Id(itemId))?.Amount ?? 0,
        ItemType.CardExp => UserDM.UserCardExpItemById.GetValueOrDefault(Id(itemId))?.Amount ?? 0,
        ItemType.GachaPoint => UserDM.UserGachaPointById.GetValueOrDefault(Id(itemId))?.Amount ?? 0,
        ItemType.Medal => UserDM.UserMedalByType.GetValueOrDefault((MedalType)Id(itemId))?.Amount ?? 0,
        ItemType.EventMarathonPoint => UserDM.UserEventMarathonById.GetValueOrDefault(Id(itemId))?.Point ?? 0,
        ItemType.GachaBailoutTicket => UserDM.UserBailoutTicketById.GetValueOrDefault(Id(itemId))?.Amount ?? 0,
        ItemType.BackgroundImage => UserDM.UserBackgroundImageById.ContainsKey(Id(itemId)) ? 1 : 0,
        ItemType.SupportItem => SupportItemAmount(Id(itemId)),
        ItemType.CrownSetItem => UserDM.UserCrownItemById.GetValueOrDefault(Id(itemId))?.Amount ?? 0,
        ItemType.SuitItem => UserDM.UserSuitItemById.ContainsKey(Id(itemId)) ? 1 : 0,
        ItemType.SuitPremiereTicket => UserDM.SuitPremiereTicket,
        ItemType.LiveUnlock => UserDM.UserLiveUnlockItemById.GetValueOrDefault(Id(itemId))?.Amount ?? 0,
        ItemType.Collect => UserDM.UserCollectItemById.GetValueOrDefault(Id(itemId))?.Amount ?? 0,
        ItemType.EventScoreBattleTicket => UserDM.GetBattleTicket(),
        ItemType.EventScoreBattlePoint => UserDM.UserEventScoreBattleById.GetValueOrDefault(Id(itemId))?.BattlePoint ?? 0,
        ItemType.EventRallyPoint => UserDM.UserEventRallyById.GetValueOrDefault(Id(itemId))?.Point ?? 0,
        ItemType.EventRallyMoney => UserDM.UserEventRallyById.GetValueOrDefault(Id(itemId))?.Money ?? 0,
        ItemType.EventRallyTicket => UserDM.UserEventRallyById.GetValueOrDefault(Id(itemId))?.Ticket ?? 0,
        ItemType.EventMapPoint => UserDM.UserEventMapById.GetValueOrDefault(Id(itemId))?.EventPoint ?? 0,
        _ => throw new NotImplementedException(),
    };

    /// <summary>The holding with its display maximum; none for a type the holdings do not list.</summary>
    public static UserItemAmount? GetUserItemAmount(ItemType itemType, int itemId)
    {
        // The result has three meanings: a number is the display maximum, null is a listed holding
        // without a maximum, and -1 marks a type that is not listed. Suit premiere tickets, battle
        // tickets and points, rally tickets and map points fall to -1 although GetItemAmount can
        // count them.
        int? displayMax = itemType switch
        {
            ItemType.SnsCoin => MConstant.DisplayMaxSnsCoin,
            ItemType.StoryMainPoint => MConstant.DisplayMaxStoryMainPoint,
            ItemType.StoryEventPoint => MConstant.DisplayMaxStoryEventPoint,
            ItemType.ContentUnlock => MConstant.DisplayMaxContentUnlock,
            ItemType.CardExp => MConstant.DisplayMaxCardExp,
            ItemType.GachaPoint => MConstant.DisplayMaxGachaPoint,
            ItemType.Medal => MConstant.DisplayMaxMedal,
            ItemType.EventMarathonPoint => MConstant.DisplayMaxEventPoint,
            ItemType.GachaBailoutTicket => MConstant.DisplayMaxBailoutTicket,
            ItemType.SupportItem => MConstant.DisplayMaxSupportItem,
            ItemType.CrownSetItem => MConstant.DisplayMaxCrownSetItem,
            ItemType.LiveUnlock => MConstant.DisplayMaxLiveUnlockItem,
            ItemType.Collect => MConstant.DisplayMaxCollectItem,
            ItemType.EventRallyPoint => MConstant.DisplayMaxEventRallyPoint,
            ItemType.EventRallyMoney => MConstant.DisplayMaxCollectionPoint,
            ItemType.LivePoint or ItemType.CardCase or ItemType.MemorialBanglePoint or ItemType.Card
                or ItemType.BackgroundImage or ItemType.SuitItem => null,
            _ => -1,
        };
        // The marker is tested before the amount is read, so an unlisted type gives null instead
        // of reaching the exception in GetItemAmount. A type given a maximum above also needs a
        // case in GetItemAmount, or this call throws.
        return displayMax == -1 ? null : new UserItemAmount(itemType, itemId, GetItemAmount(itemType, itemId), displayMax);
    }

    /// <summary>The stock of a support item, nothing once it has expired, and the one in use counted as one more.</summary>
    private static int SupportItemAmount(int itemId)
    {
        // Stays 0 when the player has no row for the item, yet the one in use is still added
        // below.
        var amount = 0;
        if (UserDM.UserSupportItemById.GetValueOrDefault(itemId) is { } stock)
        {
            // The expiry second itself already counts as expired: with ExpiredAt 1000, a clock of
            // 999 gives the stored amount and 1000 gives 0. A stock without an expiry keeps its
            // amount and does not need the clock.
            amount = stock.ExpiredAt is { } expiredAt && Wendrel.Clock.RequireTimestamp() >= expiredAt ? 0 : stock.Amount;
        }

        // A stock of 3 with the same item in use gives 4, and an expired stock with it in use
        // gives 1. When nothing is in use the comparison with null is false, so the amount stays
        // as it is.
        return UserDM.GetInUseSupportItem()?.SupportItemId == itemId ? amount + 1 : amount;
    }
}
