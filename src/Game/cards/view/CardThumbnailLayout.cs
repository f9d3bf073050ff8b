namespace Tolvane.View.Common.Card;

/// <summary>Which marks a card thumbnail shows, combined by bitwise or.</summary>
[Flags]
public enum CardThumbnailLayout
{
    None = 0,
    Rarity = 1,
    Attribute = 2,
    Info = 4,
    Rank = 8,
    Lock = 16,
    Deck = 32,
    CompareArrow = 64,
    DeckCardIndex = 128,
    DeckOnlyExpendable = 256,
}
