/*
 * Finds the unit word shown after an amount, for an item type, a shop currency or a gacha payment.
 * Most types map to a fixed text key, through UnitKey for items and directly for the other two.
 * Gacha points and collect items can have a unit per id, so the shop and pay overloads hand a
 * given id to the item overload, which reads the master row and gives an empty string when the row
 * is missing. Without an id those two overloads use the general word for the currency instead.
 * Types with no case throw rather than show a blank.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The unit words of items, shop currencies and gacha payments.</summary>
public static partial class ItemDM
{
    /// <summary>The unit text of an item type; gacha points and collect items take theirs from the row of the id.</summary>
    /// <exception cref="NotImplementedException">The type has no unit.</exception>
    public static string GetItemUnit(ItemType itemType, int? itemId) => itemType switch
    {
        ItemType.SelectableReward or ItemType.GroupCard or ItemType.BackgroundImage => string.Empty,
        ItemType.GachaPoint => GachaPointMaster.Get(Id(itemId))?.ItemUnit ?? string.Empty,
        ItemType.Collect => CollectItemMaster.Get(Id(itemId))?.ItemUnit ?? string.Empty,
        _ => Text(UnitKey(itemType)),
    };

    /// <exception cref="NotImplementedException">The currency has no unit here.</exception>
    public static string GetItemUnit(ShopBuyType shopBuyType) => shopBuyType switch
    {
        ShopBuyType.SnsCoin => Text("sns_coin_unit"),
        ShopBuyType.Money => string.Empty,
        ShopBuyType.GachaPoint => Text("gacha_point_unit"),
        ShopBuyType.Medal => Text("medal_unit"),
        ShopBuyType.ContentUnlock => Text("content_unlock_unit"),
        ShopBuyType.Collect => Text("collect_unit"),
        ShopBuyType.EventRally => Text("item_unit_event_rally_money"),
        ShopBuyType.GachaBailoutTicket => Text("gacha_bailout_ticket_unit"),
        _ => throw new NotImplementedException(),
    };

    /// <summary>The unit of a shop currency; gacha points and collect items of a given id take their row's unit.</summary>
    public static string GetItemUnit(ShopBuyType shopBuyType, int? shopBuyItemId) => (shopBuyType, shopBuyItemId) switch
    {
        (ShopBuyType.GachaPoint, { } id) => GetItemUnit(ItemType.GachaPoint, id),
        (ShopBuyType.Collect, { } id) => GetItemUnit(ItemType.Collect, id),
        _ => GetItemUnit(shopBuyType),
    };

    /// <exception cref="NotImplementedException">The pay type has no unit here.</exception>
    public static string GetItemUnit(PayType payType, int? payId) => payType switch
    {
        PayType.SnsCoin or PayType.BillingSnsCoin => Text("sns_coin_unit"),
        PayType.GachaPoint or PayType.SubscriptionContinue => payId is { } id ? GetItemUnit(ItemType.GachaPoint, id) : Text("gacha_point_unit"),
        _ => throw new NotImplementedException(),
    };

    /// <summary>
    /// The keys follow no single pattern: some end in "_unit" and others start with "item_unit_",
    /// so a key cannot be built from the type's name and each new type needs its own case.
    /// GetItemUnit answers selectable rewards, group cards, backgrounds, gacha points and collect
    /// items before coming here, which is why they are absent. Other unlisted types, such as
    /// EventScoreBattlePoint and HappyBox, throw, and that also reaches GetItemNameWithUnit when it
    /// asks for the unit of an Item.
    /// </summary>
    private static string UnitKey(ItemType itemType) => itemType switch
    {
        ItemType.SnsCoin => "sns_coin_unit",
        ItemType.LivePoint => "live_point_unit",
        ItemType.CardCase => "card_case_unit",
        ItemType.StoryMainPoint => "story_main_point_unit",
        ItemType.StoryEventPoint => "story_event_point_unit",
        ItemType.MemorialBanglePoint => "memorial_bangle_point_unit",
        ItemType.Card => "card_unit",
        ItemType.ContentUnlock => "content_unlock_unit",
        ItemType.CardExp => "card_exp_unit",
        ItemType.Medal => "medal_unit",
        ItemType.EventMarathonPoint => "event_marathon_point_unit",
        ItemType.Sticker => "sticker_unit",
        ItemType.GachaBailoutTicket => "gacha_bailout_ticket_unit",
        ItemType.SupportItem => "item_unit_support_item",
        ItemType.CrownSetItem => "item_unit_crown_set_item",
        ItemType.SuitItem => "item_unit_suit",
        ItemType.SuitPremiereTicket => "suit_premiere_ticket_unit",
        ItemType.LiveUnlock => "item_unit_live_unlock_item",
        ItemType.EventScoreBattleTicket => "battle_ticket_unit",
        ItemType.EventRallyPoint => "item_unit_event_rally_point",
        ItemType.EventRallyMoney => "item_unit_event_rally_money",
        ItemType.EventRallyTicket => "item_unit_event_rally_ticket",
        ItemType.Story => "story_unit",
        ItemType.EventMapPoint => "item_unit_event_map_point",
        _ => throw new NotImplementedException(),
    };
}
