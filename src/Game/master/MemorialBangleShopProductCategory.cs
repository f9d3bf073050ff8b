/*
 * Numbers the memorial bangle shop's product categories from 1, leaving a default zero unnamed.
 */
namespace Tolvane.DM.Dbapi;

public enum MemorialBangleShopProductCategory
{
    Card = 1,
    Other = 2,
}
