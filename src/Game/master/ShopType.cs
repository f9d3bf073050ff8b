namespace Tolvane.DM.Dbapi;

/// <summary>The shops, each with its own top banners.</summary>
public enum ShopType
{
    Shop = 1,
    ItemShop = 2,
    MemorialBangleShop = 3,
    MedalShop = 4,
    EventRallyShop = 5,
}
