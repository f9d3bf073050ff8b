using System.Globalization;
using System.Text.RegularExpressions;
using ContentBuilder.Master;

namespace ContentBuilder.Tests.Master;

/// <summary>The demo texts speak of the premium coins as the master's item text names them, and break them down alike.</summary>
public sealed partial class CurrencyTextsTests
{
    private static readonly Dictionary<string, Dictionary<string, string>> Texts = MasterContent.Sample().Dictionaries;

    [Fact]
    public void NoDemoTextCallsTheCoinsByAnotherName()
    {
        Assert.Equal(SampleFacts.ShopFacts.SnsCoinName, Texts["item"]["item_name_sns_coin"]);
        Assert.Empty(Texts.SelectMany(tag => tag.Value).Where(text => OtherName().IsMatch(text.Value)).Select(text => text.Key));
    }

    [Fact]
    public void TheItemListBreaksTheCoinsDownAsTheShopDoes()
    {
        var itemList = string.Format(CultureInfo.InvariantCulture, Texts["shop"]["ui_View_Shop_BillingUserItem"], 70, 5, string.Empty);
        var shop = string.Format(CultureInfo.InvariantCulture, Texts["shop"]["ui_View_Shop_BillingDetailChangeElement_3"], 70, 5);

        Assert.Equal(shop, itemList);
    }

    // The earlier demo name of the coins; the words that merely begin alike stay.
    [GeneratedRegex("スター(?!ト|ピース)")]
    private static partial Regex OtherName();
}
