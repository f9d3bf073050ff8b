using Tolvane.DM;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>A bangle product's picture: the shop's card or plain picture, where a long press on a card opens its details.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class MemorialBangleShopItemThumbnail : ShopItemThumbnail
{
    /// <summary>Shows the card, greyed out once owned, with its long press to the details; a tap does nothing.</summary>
    public override void LoadCard(ICardThumbnail card, bool grayOut = false)
    {
        ArgumentNullException.ThrowIfNull(card);
        base.LoadCard(card, grayOut);
        var cardId = card.CardId;
        CardThumbnailView?.EnableButton(true);
        CardThumbnailView?.SetupButtonEvent(null, () => CardThumbnailLongPress(cardId));
    }

    public static void CardThumbnailLongPress(int cardId) =>
        FullScreenDialog.Open(AssetPath.CardStatusDetailDialogItemPath, CardDetailDialogItem.CreateCardDetailParameter(cardId));
}
