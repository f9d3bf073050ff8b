namespace Tolvane.View.Common.Card;

/// <summary>Which of a card's values a thumbnail shows, by the screen that shows it.</summary>
public enum CardThumbnailPattern
{
    Default = 0,
    Basic = 1,
    Deck = 2,
    SideStory = 4,
    Shop = 10,
}
