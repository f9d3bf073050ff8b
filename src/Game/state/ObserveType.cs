namespace Tolvane.View.Common;

/// <summary>The parts of the player's data that always-visible views follow.</summary>
public enum ObserveType
{
    UserLevel = 0,
    SnsCoin = 1,
    GachaTicket = 2,
    LivePoint = 3,
    GlobalMenu = 4,
    ScreenAspect = 5,
    IdolGift = 6,
    ScoreBattleTicket = 7,
    MemorialBangleShopPoint = 8,
    SuitPremiereTicket = 9,
    GachaBailoutTicket = 10,
    SubMenu = 11,
    Subscription = 12,
    SupportItem = 13,
    ReturnWhitedayGift = 14,
}
