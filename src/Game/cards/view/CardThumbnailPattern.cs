namespace Tolvane.View.Common.Card;

/// <summary>Which of a card's marks a thumbnail shows, by the screen that shows it.</summary>
public enum CardThumbnailPattern
{
    Default = 0,
    Basic = 1,
    Deck = 2,
    ContentBoardSelect = 3,
    SideStory = 4,
    DeckEdit = 5,
    Consume = 6,
    PresentBox = 7,
    BulkDeckEdit = 8,
    Expend = 9,
    Shop = 10,
    ExpeditionBulkDeckEdit = 11,
    ExpeditionDetail = 12,
}
