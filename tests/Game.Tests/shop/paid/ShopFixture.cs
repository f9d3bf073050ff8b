using ContentBuilder.Master;
using Game.Tests.Shop.Item;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.Paid;

/// <summary>The paid shop's texts from the content builder over the item fixture's, and wire products to build records from.</summary>
internal static class ShopFixture
{
    /// <summary>The coin icon's tag in the builder's texts.</summary>
    public const string CoinTag = "<img src=\"Sprites/Inline/item/sns_coin_inline_small\"/>";

    private static readonly string[] Tags = ["shop", "item", "history", "common"];

    /// <summary>Opens the builder's texts of the shop's tags, each over the item fixture's texts of the same tag.</summary>
    public static void OpenTexts(MasterDbFolder db)
    {
        var sample = MasterContent.Sample().Dictionaries;
        foreach (var tag in Tags)
        {
            var texts = ItemFixture.Texts(tag).Where(text => text.Message is not null).ToDictionary(text => text.Id, text => text.Message!);
            foreach (var (id, text) in sample[tag])
            {
                texts[id] = text;
            }

            TestMasterDatabase.OpenDictionary(db.Folder, tag, texts);
        }
    }

    /// <summary>The item fixture's constants with the shop's: adults from 20, the present-box alert above 900 of 1000, a live point a minute, capped at 300.</summary>
    public static Dictionary<ConstantInt, int> ShopConstants(Dictionary<ConstantInt, int> constants)
    {
        constants[ConstantInt.AdultAge] = 20;
        constants[ConstantInt.AlertPresentsCount] = 900;
        constants[ConstantInt.MaxPresentsCount] = 1000;
        constants[ConstantInt.MinYearValue] = ShopSample.MinYearValue;
        constants[ConstantInt.LivePointRecoverlyAt] = 60;
        return constants;
    }

    public static Wire.ShopProductContent Content(ItemType type, int? id, int amount, bool isPaid = true) =>
        new() { Name = type.ToString(), ItemType = type, ItemId = id, Amount = amount, IsPaid = isPaid };

    /// <summary>A coin-priced product named "pack" of the contents.</summary>
    public static Wire.ShopProduct Product(ShopBuyType buyType = ShopBuyType.SnsCoin, int price = 300, params Wire.ShopProductContent[] contents) => new()
    {
        Id = 1,
        PlatformProductMasterId = 11,
        PlatformProductId = "pack.1",
        Name = "pack",
        ShopDisplayName = "Pack",
        ThumbnailAssetPath = "shop/pack",
        BuyType = buyType,
        Price = price,
        Contents = [.. contents],
    };
}
