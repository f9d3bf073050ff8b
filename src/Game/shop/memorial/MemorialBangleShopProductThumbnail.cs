using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The picture of a bangle product's cell: a card's thumbnail or a plain item picture.</summary>
public sealed class MemorialBangleShopProductThumbnail : ShopDM.IShopProductThumbnail
{
    /// <summary>A card at its grade.</summary>
    /// <exception cref="InvalidDataException">The card has no master row.</exception>
    public MemorialBangleShopProductThumbnail(int cardId, int grade)
    {
        SimpleThumbnailPath = string.Empty;
        CardThumbnail = new CardThumbnail(CardMaster.Get(cardId) ?? throw new InvalidDataException($"m_card has no row with id {cardId}."), grade);
    }

    /// <summary>A plain picture.</summary>
    public MemorialBangleShopProductThumbnail(string simpleThumbnailPath) => SimpleThumbnailPath = simpleThumbnailPath;

    public string SimpleThumbnailPath { get; }

    public CardThumbnail? CardThumbnail { get; }
}
