using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One line of a shop's bulk confirmation: an item or a card, never both, with what it says beside it.</summary>
public sealed class ShopConfirmThumbnail : EventRallyDM.IShopConfirmThumbnail
{
    /// <summary>A card nobody owns at the grade, counted from 1.</summary>
    /// <exception cref="KeyNotFoundException">The card or its rarity has no master row.</exception>
    public ShopConfirmThumbnail(int cardId, int grade, string description)
    {
        var card = CardMaster.Get(cardId) ?? throw new KeyNotFoundException($"The confirmation's card {cardId} has no master row.");
        Card = new CardThumbnail(card, grade);
        Description = description;
    }

    public ShopConfirmThumbnail(IItem item, string description)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        Description = description;
    }

    public string Description { get; }

    public IItem? Item { get; }

    public ICardThumbnail? Card { get; }
}
