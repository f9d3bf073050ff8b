using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card as a thumbnail shows it, whoever made it: an owned card, a master card or a light copy.</summary>
public interface ICardThumbnail : ICard
{
    CardRarity Rarity { get; }

    LiveAttribute Attribute { get; }
}
