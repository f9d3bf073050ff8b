/*
 * Numbers the list screens as the filter_sorter_scene column stores them. The filter masters cast
 * a member to int for the first part of their key and cast the column back unchecked, so a stored
 * 3 would become an unnamed value, not an error.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The list screens that offer master-defined filter and sort dialogs; 3 and 8 have no member.</summary>
public enum FilterSorterScene
{
    CardList = 0,
    DeckCardSelect = 1,
    BaseCardGradeUp = 2,
    BaseCardPowerUp = 4,
    CardPowerUp = 5,
    MedalExchange = 6,
    SupporterSelect = 7,
    EventStorySelect = 9,
    SuitList = 10,
    ContentBoardList = 11,
    StillList = 12,
    Album = 13,
    BackgroundList = 14,
    PresentBox = 15,
    CrownChallengeCardSelect = 16,
    DeckCardBulkSelect = 17,
    MedalShopSuit = 18,
    LivePrepare = 19,
    MemorialBangleShopCardList = 20,
    TicketSuitList = 21,
    IdolVoiceList = 22,
    StickerList = 23,
    SideStorySelect = 24,
    FavoriteCardSelect = 25,
    RentalCardSelect = 26,
    ExpeditionDeckBulkEdit = 27,
}
