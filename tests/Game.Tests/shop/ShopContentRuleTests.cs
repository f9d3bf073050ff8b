/*
 * Builds products in memory with the fixture's Product and Content helpers, wraps them in the
 * shop's records and compares the messages, contents and order that come out. The constructor
 * opens the item constants and shop texts and logs in a level 1 player; xUnit makes a new instance
 * per case, so each one starts from that state. The two sorting tests need no product and call the
 * bangle shop's generic sort on plain tuples.
 */
using Game.Tests.Shop.Item;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Game.Tests.Shop.Paid.ShopFixture;

namespace Game.Tests.Shop;

/// <summary>How the shops' records pick, word and order a product's contents, over the builder's shop texts.</summary>
public sealed class ShopContentRuleTests : ItemTest
{
    public ShopContentRuleTests()
    {
        OpenItems(ShopConstants(Constants()));
        OpenTexts(Db);
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
    }

    public static TheoryData<string, ItemType?[], bool> BonusWarnings => new()
    {
        // case, item types of the unpaid contents: warned
        { "all paid", [], false },
        { "only a happy box unpaid", [ItemType.HappyBox], false },
        { "a coin unpaid", [ItemType.SnsCoin], true },
        { "a happy box and a piece unpaid", [ItemType.HappyBox, ItemType.ContentUnlock], true },
    };

    [Theory]
    [MemberData(nameof(BonusWarnings))]
    public void AMoneyPurchaseWarnsOfBonusesOtherThanAHappyBox(string name, ItemType?[] unpaid, bool warned)
    {
        // A paid coin content is put in front of the unpaid ones, so the case with an empty list
        // still has one content and shows that paid coins alone raise no warning.
        var contents = unpaid.Select(type => Content(type!.Value, ItemFixture.Id, 1, isPaid: false)).Prepend(Content(ItemType.SnsCoin, null, 100));
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.Money, 120, [.. contents]), "¥120");

        var message = new ShopDM.BuyMessage(product);

        // The case name stands on both sides of the comparison only so that a failure prints which
        // case broke.
        Assert.Equal((name, warned), (name, !string.IsNullOrEmpty(message.BonusWarningMessage)));
    }

    [Fact]
    public void AProductKeepsTheServersContentsInOrder()
    {
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.Money, 120, Content(ItemType.SnsCoin, null, 100), Content(ItemType.ContentUnlock, ItemFixture.Id, 2, isPaid: false)), null);

        // The coin's missing item id must stay null instead of becoming 0, and a content built
        // without isPaid counts as paid.
        Assert.Equal([(ItemType.SnsCoin, (int?)null, 100, true), (ItemType.ContentUnlock, ItemFixture.Id, 2, false)],
            product.Contents.Select(content => (content.ItemType!.Value, content.ItemId, content.Amount, content.IsPaid)));
    }

    [Fact]
    public void AMultiPreviewListsOnlyThePaidContentsThenTheBonusesAfterALineFeed()
    {
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.Money, 120, Content(ItemType.ContentUnlock, ItemFixture.Id, 2), Content(ItemType.ContentUnlock, ItemFixture.Id, 5, isPaid: false)), null);

        var preview = new ShopDM.ProductMultiPreview(product, []);

        // The unpaid amount of 5 appears nowhere in the message, and the closing line feed is
        // there even though the second argument is an empty list.
        Assert.Equal("<piece>piece×2content_unlock_unit\n", preview.ItemListMessage);
        Assert.Single(preview.ItemList);
    }

    /// <summary>
    /// Ascending, the keys 2, 1, 2, null, 1 give d (null), then b and e (1), then a and c (2);
    /// equal keys keep their input order. An order value of 0 must sort as Desc does.
    /// </summary>
    public static TheoryData<SortOrder, int?[], string> Sorts => new()
    {
        // order, keys of the elements a to e: order
        { SortOrder.Asc, [2, 1, 2, null, 1], "dbeac" },
        { SortOrder.Desc, [2, 1, 2, null, 1], "acbed" },
        { (SortOrder)0, [2, 1, 2, null, 1], "acbed" },
        { SortOrder.Desc, [1, 1, 1, 1, 1], "abcde" },
    };

    [Theory]
    [MemberData(nameof(Sorts))]
    public void TheBangleSortIsStableAndPutsAnAbsentKeyFirstAscendingLastOtherwise(SortOrder order, int?[] keys, string sorted)
    {
        var elements = keys.Select((key, i) => (Name: (char)('a' + i), Key: key));

        var result = MemorialBangleShopDM.Sort(elements, element => element.Key, order);

        Assert.Equal(sorted, string.Concat(result.Select(element => element.Name)));
    }

    [Fact]
    public void SortingTwiceMakesTheLastKeyTheMainOne()
    {
        // By the third field descending the order is b, d, a, c; sorting that by the second field
        // ascending gives b, c (1), then d, a (2). An unstable second sort could lose the first
        // one's order inside each group.
        var elements = new[] { ("a", 2, 1L), ("b", 1, 2L), ("c", 1, 1L), ("d", 2, 2L) };

        var byId = MemorialBangleShopDM.Sort(elements, element => element.Item3, SortOrder.Desc);
        var result = MemorialBangleShopDM.Sort(byId, element => element.Item2, SortOrder.Asc);

        Assert.Equal("bcda", string.Concat(result.Select(element => element.Item1)));
    }
}
