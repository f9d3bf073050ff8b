using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>What the reward dialog celebrates: the request and the kinds of reward picture it shows.</summary>
public static partial class RewardEffectDM
{
    /// <summary>The picture of a reward: the sticker itself, a card's thumbnail (as a bromide when asked), else the item's icon.</summary>
    /// <exception cref="KeyNotFoundException">A sticker or card reward names no row.</exception>
    /// <exception cref="NotImplementedException">The item catalogue shows no item of the type.</exception>
    public static IRewardUI GetRewardUI(ItemType itemType, int? itemId, int? grade, int amount, bool isBromideStyle)
    {
        switch (itemType)
        {
            case ItemType.Sticker:
                var id = itemId ?? throw new KeyNotFoundException("A sticker reward names no sticker.");
                return new RewardSticker(new Sticker(StickerMaster.Get(id) ?? throw new KeyNotFoundException($"The sticker {id} has no row in m_sticker.")));
            case ItemType.Card:
                var card = new CardThumbnailLite(itemId ?? throw new KeyNotFoundException("A card reward names no card."), 1, CardImageStep.Step1, grade ?? 1, null);
                return isBromideStyle ? new RewardBromideStyle(card) : new RewardCardThumbnail(card);
            default:
                return new RewardIcon(ItemDM.ToIItem(itemType, itemId, grade, amount).ThumbnailAssetPath, false);
        }
    }
}
