/*
 * Checks the shop banner, sale message, subscription and item-list tables with the tails their
 * callers use. The banner theory replaces the sample's banner table with five banners placed
 * around Now, then sets the clock and the client state, because the world list written into the
 * tail depends on that state. The remaining tests read the sample tables as they are. Open has to
 * come before the queries, since the master classes read the currently open database.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The shop, sale and settings tables with the queries of the shop selection and the user item list.</summary>
public sealed class ShopTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// Tail writes the worlds and the time into the text as numbers, and only the shop type is
    /// bound. The start is inclusive and the end exclusive, so a banner ending at Now is gone at
    /// Now.
    /// </summary>
    private const string Banners = "WHERE shop_type = ? AND world IN ({0}) AND start_at <= {1} AND {1} < end_at ORDER BY display_priority ASC";
    private const long Now = 1_800_000_000;

    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_shop_top_banner"] = new(key => ShopTopBannerMaster.Get((int)key[0]!), (tail, args) => ShopTopBannerMaster.Select(tail, args)),
        ["m_sale_popup_message"] = new(key => SalePopupMessageMaster.Get((int)key[0]!), (tail, args) => SalePopupMessageMaster.Select(tail, args)),
        ["m_subscription_product_content"] = new(key => SubscriptionProductContentMaster.Get((int)key[0]!), (tail, args) => SubscriptionProductContentMaster.Select(tail, args)),
        ["m_settings_item_list"] = new(key => SettingsItemListMaster.Get((ItemType)key[0]!, (int)key[1]!), (tail, args) => SettingsItemListMaster.Select(tail, args)),
    };

    /// <summary>
    /// Banners of the item shop (display priority in brackets) around <see cref="Now"/>:
    /// <code>
    /// id 1 All [3]   |Now ...... )
    /// id 2 Jp  [1]   |Now-1 ..... Now)
    /// id 3 Jp  [2]   |Now-1 ..... Now+1)
    /// id 4 Gl  [0]   |Now-1 ..... Now+1)
    /// id 5 Region202205 [4]   |Now+1 ...)
    /// </code>
    /// </summary>
    private static MasterTable ItemShopBanners() => new("m_shop_top_banner", Sample("m_shop_top_banner").Create,
    [
        Banner(1, World.All, 3, Now, Now + 60),
        Banner(2, World.Jp, 1, Now - 1, Now),
        Banner(3, World.Jp, 2, Now - 1, Now + 1),
        Banner(4, World.Gl, 0, Now - 1, Now + 1),
        Banner(5, World.Region202205, 4, Now + 1, Now + 60),
    ]);

    /// <summary>
    /// Each row gives the added worlds, the time and the ids in order of priority. At Now without
    /// added worlds, banner 2 has just ended and banner 1 has just started, which leaves 3
    /// (priority 2) before 1 (priority 3). Adding Gl brings in banner 4, whose priority 0 puts it
    /// first.
    /// </summary>
    public static TheoryData<World[], long, int[]> Moments => new()
    {
        { [], Now - 1, [2, 3] },
        { [], Now, [3, 1] },
        { [World.Gl], Now, [4, 3, 1] },
        { [World.Gl, World.Region202205], Now + 1, [1, 5] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void ABannerShowsInTheClientsWorldsFromItsStartUntilBeforeItsEnd(World[] added, long now, int[] ids)
    {
        Open(ItemShopBanners());
        Clock.SetServerTime(now, 0, isGuarded: true);
        // The added worlds must be in the state before GetWorldValueListStr is called below, as
        // they decide which banners the tail lets through.
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() }, AdditionalAvailableWorlds = [.. added] }));

        var shown = ShopTopBannerMaster.Select(Tail(Banners, WorldDM.GetWorldValueListStr(), now), ShopType.ItemShop).ToList();

        Assert.Equal(ids, shown.Select(banner => banner.Id));
        // All five banners belong to the item shop, so the same tail bound to another shop type
        // finds none.
        Assert.Empty(ShopTopBannerMaster.Select(Tail(Banners, WorldDM.GetWorldValueListStr(), now), ShopType.MedalShop));
    }

    [Fact]
    public void ABannerTailWithoutATimeFailsToPrepare()
    {
        Open();

        // An empty time leaves "start_at <=" without a right-hand side, which is not valid SQL.
        // ToList is needed to make the query run and throw.
        Assert.Throws<Mirrane.Sqlite.SQLiteException>(() => ShopTopBannerMaster.Select(Tail(Banners, "9, 0", string.Empty), ShopType.Shop).ToList());
    }

    [Fact]
    public void TheItemListSettingsOfAKindAndTabAreKeyedByItemId()
    {
        Open();

        // ToDictionary throws on a repeated key, so this also requires that an item id occurs once
        // within a kind and tab.
        var coins = SettingsItemListMaster.Select("WHERE item_type = ? AND item_list_tab_type = ?", ItemType.SnsCoin, ItemListTabType.Billing).ToDictionary(row => row.ItemId);

        Assert.Equal(ItemDisplayType.Always, coins[0].DisplayType);
        Assert.Empty(SettingsItemListMaster.Select("WHERE item_type = ? AND item_list_tab_type = ?", ItemType.SnsCoin, ItemListTabType.Other));
        Assert.Equal(ItemListTabType.Nurture, SettingsItemListMaster.Get(ItemType.CardExp, 1)!.ItemListTabType);
    }

    [Fact]
    public void SubscriptionFlagsAndSaleMessagesReadAsStored()
    {
        Open();

        // The two products hold opposite flags, so a reader that swapped the columns would fail.
        Assert.Equal((true, false), (SubscriptionProductContentMaster.Get(1)!.FreeMaxLp, SubscriptionProductContentMaster.Get(1)!.FreeSingleGacha));
        Assert.Equal((false, true), (SubscriptionProductContentMaster.Get(2)!.FreeMaxLp, SubscriptionProductContentMaster.Get(2)!.FreeSingleGacha));
        Assert.Equal((ProductCategory.Subscription, "セール開催中！"), (SalePopupMessageMaster.Get(5)!.Category, SalePopupMessageMaster.Get(5)!.Message));
    }

    /// <summary>
    /// The values are matched to columns by position and must follow the order of the table's
    /// CREATE statement. The id is padded to two digits, so banner 1 gets the path shop/banner_01.
    /// </summary>
    private static object?[] Banner(int id, World world, int priority, long start, long end) => [id, world, ShopType.ItemShop, $"shop/banner_{id:D2}", priority, start, end];
}
