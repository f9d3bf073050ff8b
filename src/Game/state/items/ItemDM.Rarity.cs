using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The rarity of items.</summary>
public static partial class ItemDM
{
    /// <summary>The rarity from the item's master row; the currencies and event points are normal, and so is an item whose row is missing.</summary>
    /// <exception cref="NotImplementedException">The type has no rarity.</exception>
    public static ItemRarity GetItemRarity(ItemType itemType, int? itemId) => itemType switch
    {
        ItemType.SnsCoin or ItemType.LivePoint or ItemType.EventMarathonPoint or ItemType.SuitItem
            or ItemType.EventRallyPoint or ItemType.EventRallyMoney or ItemType.EventMapPoint => ItemRarity.Normal,
        ItemType.Card => RarityOf(itemType, itemId, id => CardMaster.Get(id) is { } card ? CardRaritySettingMaster.Get(card.Rarity)?.ItemRarity : null),
        ItemType.ContentUnlock => RarityOf(itemType, itemId, id => ContentUnlockItemMaster.Get(id)?.ItemRarity),
        ItemType.CardExp => RarityOf(itemType, itemId, id => CardExpItemMaster.Get(id)?.ItemRarity),
        ItemType.GachaPoint => RarityOf(itemType, itemId, id => GachaPointMaster.Get(id)?.ItemRarity),
        ItemType.Medal => RarityOf(itemType, itemId, id => MedalTypeSettingMaster.Get((MedalType)id)?.ItemRarity),
        ItemType.SupportItem => RarityOf(itemType, itemId, id => SupportItemInfo(id)?.ItemRarity),
        ItemType.CrownSetItem => RarityOf(itemType, itemId, id => CrownItemMaster.Get(id)?.ItemRarity),
        ItemType.LiveUnlock => RarityOf(itemType, itemId, id => LiveUnlockItemInfoMaster.Get(id)?.ItemRarity),
        ItemType.Collect => RarityOf(itemType, itemId, id => CollectItemMaster.Get(id)?.ItemRarity),
        _ => throw new NotImplementedException(),
    };

    /// <summary>
    /// The rarity a list of rewards shows: a reward of a type the rarity table does not rank (story points, stickers)
    /// shows as normal, warned, rather than failing the whole list.
    /// </summary>
    public static ItemRarity GetShownItemRarity(ItemType itemType, int? itemId)
    {
        try
        {
            return GetItemRarity(itemType, itemId);
        }
        catch (NotImplementedException)
        {
            TnLogger.Warn($"A reward of type {itemType} ({itemId}) has no rarity; it shows as normal.");
            return ItemRarity.Normal;
        }
    }

    private static ItemRarity RarityOf(ItemType itemType, int? itemId, Func<int, ItemRarity?> read)
    {
        var id = Id(itemId);
        if (read(id) is { } rarity)
        {
            return rarity;
        }

        Missing(itemType, id, 0);
        return ItemRarity.Normal;
    }
}
