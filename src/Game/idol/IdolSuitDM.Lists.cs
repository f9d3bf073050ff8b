using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

// The closet's two lists: the idol's cards with a suit and her suit items.
public static partial class IdolSuitDM
{
    /// <summary>
    /// The idol's cards with a suit released by now and not limited to other worlds, highest rarity first, then by
    /// id; with the acquired filter only the owned suits. The query's sort is not applied.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or the clock is not synchronised.</exception>
    public static List<CardSuit> GetCardSuitList(int idolId, FilterSorterQuery? query)
    {
        var acquiredOnly = query?.Filters.GetValueOrDefault(FilterCondType.Card)?.FirstOrDefault() is CardFilterCondition { Condition: CardFilterCond.Acquired };
        var otherWorlds = CardLimitedReleaseMaster.Select($"WHERE world NOT IN ({WorldDM.GetWorldValueListStr()})").Select(row => row.CardId).ToHashSet();
        var idolName = IdolMaster.Get(idolId)?.Name ?? string.Empty;
        var owned = UserDM.UserCardUniqueByCardId;

        // The cards with their pictures and the hint's two texts read once for the list: each card's own reads cost several times the list's.
        var tables = new CardMasterTables($"WHERE idol_id = ? AND suit_id IS NOT NULL AND released_at <= {Clock.RequireTimestamp()} ORDER BY rarity DESC, id", idolId);
        var nameFormat = ItemDM.CardItemNameWithoutRarityFormat;
        var hintFormat = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_3");
        var list = new List<CardSuit>();
        foreach (var card in tables.Selected)
        {
            if (otherWorlds.Contains(card.Id))
            {
                continue;
            }

            var row = owned.GetValueOrDefault(card.Id);
            var hasSuit = row?.HasSuit ?? false;
            if (acquiredOnly && !hasSuit)
            {
                continue;
            }

            var image = tables.Image(card.Id, row?.UnlockedCardImageStep ?? CardImageStep.Step1);
            list.Add(new CardSuit(image, hasSuit, row?.HasAnotherColor ?? false, LocaleDM.Format(hintFormat, ItemDM.GetCardItemNameWithoutRarity(nameFormat, idolName, card.Name ?? string.Empty)) ?? string.Empty));
        }

        return list;
    }

    /// <summary>The idol's suit items released by now, in display order from the highest; with the acquired filter only the held ones.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or the clock is not synchronised.</exception>
    public static List<TicketSuit> GetTicketSuitList(int idolId, FilterSorterQuery? query)
    {
        var acquiredOnly = query?.Filters.GetValueOrDefault(FilterCondType.ShopSuit)?.FirstOrDefault() is ShopSuitFilterCondition { Condition: ShopSuitFilterCond.Acquired };
        var idolName = IdolMaster.Get(idolId)?.Name ?? string.Empty;
        var held = UserDM.UserSuitItemById;
        var list = new List<TicketSuit>();
        foreach (var item in CardSuitItemMaster.Select($"WHERE idol_id = ? AND released_at <= {Clock.RequireTimestamp()} ORDER BY display_order DESC, released_at DESC, card_id DESC", idolId))
        {
            var owned = held.GetValueOrDefault(item.CardId) is not null;
            if (acquiredOnly && !owned)
            {
                continue;
            }

            list.Add(new TicketSuit(new CardImage(item), owned, Hint("ui_View_Idol_IdolSuit_5", item.Name, idolName)));
        }

        return list;
    }

    private static string Hint(string key, params object?[] args) => LocaleDM.GetText(TextTag, key, args) ?? string.Empty;
}
