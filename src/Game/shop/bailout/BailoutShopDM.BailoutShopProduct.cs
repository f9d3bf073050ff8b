using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class BailoutShopDM
{
    /// <summary>One card at a grade, priced in tickets of one kind, with its own exchange end.</summary>
    public class BailoutShopProduct
    {
        /// <exception cref="InvalidDataException">The product names no ticket kind, or its card has no master row.</exception>
        /// <exception cref="ArgumentOutOfRangeException">The card is neither SR nor UR, or the ticket kind is not 1 to 3.</exception>
        public BailoutShopProduct(Wendrel.Structure.BailoutShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            var card = Card(product.CardId);
            var rarityKey = card.Rarity switch
            {
                CardRarity.SuperRare => "ui_View_BailoutShop_BailoutShopDialogItem_SR",
                CardRarity.UltraRare => "ui_View_BailoutShop_BailoutShopDialogItem_UR",
                _ => throw new ArgumentOutOfRangeException(nameof(product), card.Rarity, $"The bailout product {product.Id} offers a card of a rarity the shop does not sell."),
            };
            Id = product.Id;
            ShopDisplayName = Text("ui_View_BailoutShop_BailoutShopDialogItem_DisplayName", Text(rarityKey), product.ShopDisplayName);
            CardId = product.CardId;
            CardGrade = product.Grade;
            Thumbnail = new BailoutShopProductThumbnail(new CardThumbnail(card, product.Grade));
            TicketType = (BailoutShopProductCategory)(product.TicketType ?? throw new InvalidDataException($"The bailout product {product.Id} names no ticket kind."));
            PayTypeIconTag = LocaleDM.GetText("item", TicketType switch
            {
                BailoutShopProductCategory.FormerHalf => "item_inline_image_gacha_bailout_ticket_former_half",
                BailoutShopProductCategory.LatterHalf => "item_inline_image_gacha_bailout_ticket_latter_half",
                BailoutShopProductCategory.Reserve => "item_inline_image_gacha_bailout_ticket_reserve",
                _ => throw new ArgumentOutOfRangeException(nameof(product), TicketType, $"The bailout product {product.Id} is priced in an unknown ticket kind."),
            }) ?? string.Empty;
            IntPrice = product.ExchangeTicketAmount;
            Price = Text("ui_View_BailoutShop_BailoutShopDialogItem_unit", PayTypeIconTag, IntPrice);
            ExchangeEndAt = product.ExchangeEndAt;
        }

        /// <summary>Sent in the purchase.</summary>
        public int Id { get; set; }

        public string ShopDisplayName { get; set; }

        public int CardId { get; set; }

        public int CardGrade { get; set; }

        public BailoutShopProductThumbnail Thumbnail { get; set; }

        public BailoutShopProductCategory TicketType { get; set; }

        /// <summary>The inline image of the ticket kind.</summary>
        public string PayTypeIconTag { get; set; }

        public string Price { get; set; }

        /// <summary>The price in tickets.</summary>
        public int IntPrice { get; set; }

        /// <summary>The last moment the product can be exchanged.</summary>
        public long ExchangeEndAt { get; set; }
    }
}
