using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>What the reward dialog celebrates: the request and the kinds of reward picture it shows.</summary>
public static partial class RewardEffectDM
{
    /// <summary>The picture of a reward: the sticker itself, a card's thumbnail at its grade (as a bromide when asked), else the item's icon.</summary>
    /// <exception cref="KeyNotFoundException">A sticker reward without a sticker row, or a card reward without a card row or a grade.</exception>
    /// <exception cref="NotImplementedException">The item catalogue shows no item of the type.</exception>
    public static IRewardUI GetRewardUI(ItemType itemType, int? itemId, int? grade, int amount, bool useBromideStyle)
    {
        switch (itemType)
        {
            case ItemType.Sticker:
                return new RewardSticker(Row(itemId, StickerMaster.Get, "sticker", "m_sticker"), false);
            case ItemType.Card:
                var card = new CardThumbnail(Row(itemId, CardMaster.Get, "card", "m_card"), grade ?? throw new KeyNotFoundException($"The card reward {itemId} names no grade."));
                return useBromideStyle ? new RewardBromideStyle(card) : new RewardCardThumbnail(card);
            default:
                return new RewardIcon(WendrelDM.ItemDM.ToIItem(itemType, itemId, grade, amount).ThumbnailAssetPath, false);
        }
    }

    private static TRow Row<TRow>(int? id, Func<int, TRow?> get, string kind, string table)
        where TRow : class
    {
        var key = id ?? throw new KeyNotFoundException($"A {kind} reward names no {kind}.");
        return get(key) ?? throw new KeyNotFoundException($"The {kind} {key} has no row in {table}.");
    }
}
