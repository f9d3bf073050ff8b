/*
 * Names fourteen destinations by explicit numbers from 1 to 14, so the default value 0 matches no
 * member.
 */
namespace Tolvane.DM.Dbapi;

public enum NoticeDestination
{
    Event = 1,
    LiveCampaign = 2,
    Gacha = 3,
    Shop = 4,
    Countdown = 5,
    Url = 6,
    Rally = 7,
    MemorialBangleShop = 8,
    ItemShop = 9,
    Seasonal = 10,
    TicketSite = 11,
    FlowerStandTop = 12,
    MapTop = 13,
    LiveSelect = 14,
}
