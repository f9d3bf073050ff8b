/*
 * Numbers run from 1 to 18 without a gap; 0 names no member, so a default value is no valid
 * transition.
 */
namespace Tolvane.DM.Dbapi;

public enum BannerTransitionType
{
    Url = 1,
    NoticeDialog = 2,
    LiveSelect = 3,
    EventTop = 4,
    Gacha = 5,
    CardTop = 6,
    StoryTop = 7,
    ShopDialog = 8,
    LiveCampaign = 9,
    CountdownTop = 10,
    RallyTop = 11,
    MemorialBangleShop = 12,
    ItemShop = 13,
    SeasonalTop = 14,
    FlowerStandTop = 15,
    MapTop = 16,
    Subscription = 17,
    HowToGuideDialog = 18,
}
