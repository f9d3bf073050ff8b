using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The composed names of cards and of items with amount and unit.</summary>
public static partial class ItemDM
{
    public static string GetCardItemNameWithRarity(string rarityText, string idolName, string suitName) =>
        LocaleDM.GetText("card", "ui_DM_WendrelDM_ItemDM_GetCardItemNameWithRarity_1", rarityText, idolName, suitName) ?? string.Empty;

    /// <summary>The card's name with its rarity and idol; null when the card has no row.</summary>
    public static string? GetCardItemNameWithRarity(int cardId) =>
        CardMaster.Get(cardId) is { } card
            ? GetCardItemNameWithRarity(CardRaritySettingMaster.Get(card.Rarity)?.RarityText ?? string.Empty, IdolMaster.Get(card.IdolId)?.Name ?? string.Empty, card.Name ?? string.Empty)
            : null;

    public static string GetCardItemNameWithoutRarity(string idolName, string suitName) => GetCardItemNameWithoutRarity(CardItemNameWithoutRarityFormat, idolName, suitName);

    /// <summary>The card's name in the form <see cref="CardItemNameWithoutRarityFormat"/> gave, for a list naming many cards.</summary>
    public static string GetCardItemNameWithoutRarity(string? format, string idolName, string suitName) => LocaleDM.Format(format, idolName, suitName) ?? string.Empty;

    /// <summary>The form of a card's name without its rarity: the idol's name, then the suit's.</summary>
    public static string? CardItemNameWithoutRarityFormat => LocaleDM.GetText("card", "ui_DM_WendrelDM_ItemDM_GetCardItemNameWithoutRarity_1");

    /// <summary>The item's name headed by its inline picture when enabled, with its amount and unit; a card is named with its rarity and idol.</summary>
    public static string GetItemNameWithUnit(Item item, bool enableInlineImage)
    {
        ArgumentNullException.ThrowIfNull(item);
        var shown = ToIItem(item);
        var tag = enableInlineImage && shown is IInlineImage inline ? inline.InlineImageTag : string.Empty;
        var name = shown.Name;
        if (item.ItemType == ItemType.Card && item.ItemId is { } cardId && CardMaster.Get(cardId) is { } card)
        {
            name = GetCardItemNameWithRarity(
                CardRaritySettingMaster.Get(card.Rarity)?.RarityText ?? string.Empty,
                IdolMaster.Get(card.IdolId)?.Name ?? string.Empty,
                card.Name ?? string.Empty);
        }

        return GetItemNameWithUnit(tag, name, shown.Amount, GetItemUnit(item.ItemType, item.ItemId));
    }

    /// <summary>The name with its picture tag, amount and unit; a missing amount shows as nothing.</summary>
    public static string GetItemNameWithUnit(string imageTag, string name, int? amount, string unit) =>
        LocaleDM.GetTextOnCache(ItemTag, "ui_DM_WendrelDM_ItemDM_GetItemNameWithUnit", imageTag, name, amount, unit) ?? string.Empty;

    public static string GetItemAmountWithUnit(int? amount, string unit) =>
        LocaleDM.GetText(ItemTag, "ui_DM_WendrelDM_ItemDM_GetItemAmountWithUnit", amount, unit) ?? string.Empty;

    /// <summary>Whether an item of the type reaches the player directly rather than through the present box.</summary>
    public static bool IsDirectReward(ItemType itemType) =>
        itemType is ItemType.MemorialBanglePoint or ItemType.EventScoreBattleTicket or ItemType.EventRallyMoney;
}
