namespace Tolvane.DM;

/// <summary>A card as a thumbnail shows it, whoever made it: an owned card, a master card or a light copy.</summary>
public interface ICardThumbnail
{
    int CardId { get; }

    /// <summary>The card's pictures at the image step shown.</summary>
    CardImage Image { get; }
}
