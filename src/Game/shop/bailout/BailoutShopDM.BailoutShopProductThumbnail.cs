namespace Tolvane.DM;

public static partial class BailoutShopDM
{
    /// <summary>The picture of a product: its card at the product's grade.</summary>
    public class BailoutShopProductThumbnail(CardThumbnail cardThumbnail) : ShopDM.IShopProductThumbnail
    {
        /// <summary>Always empty: a product shows its card.</summary>
        public string SimpleThumbnailPath { get; set; } = string.Empty;

        public CardThumbnail CardThumbnail { get; set; } = cardThumbnail;
    }
}
