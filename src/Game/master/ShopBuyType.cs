/*
 * Numbers twelve kinds of shop purchase; the numbers differ from PayType, where GachaPoint is also
 * 3 but SuitPremiereTicket is 4, not 9.
 */
namespace Tolvane.DM.Dbapi;

public enum ShopBuyType
{
    SnsCoin = 1,
    Money = 2,
    GachaPoint = 3,
    Medal = 4,
    ContentUnlock = 5,
    Collect = 6,
    EventRally = 7,
    MemorialBangle = 8,
    SuitPremiereTicket = 9,
    BillingSuitPremiereTicket = 10,
    GachaBailoutTicket = 11,
    Subscription = 12,
}
