/*
 * Drives listing and buying in the paid shop through ShopDM while a local server answers, and
 * checks both what the callbacks report and what the client's balances show afterwards. A test
 * logs in with seeded coins, fetches products through Listed or GetProductList, and polls with
 * WaitFor until a result or a recorded reaction arrives. Callback results gather in _outcomes,
 * which Listed requires to be empty, so a listing has to come before a purchase that writes to it.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Shop.Paid;

/// <summary>The paid shop's lists and coin purchases against the local server on the sample master.</summary>
public sealed class ShopPurchaseLoopbackTests : SampleMasterServerTest
{
    private readonly List<string> _outcomes = [];

    public ShopPurchaseLoopbackTests() => OpenDictionary(HomeBadgeFacts.ShopTag);

    [Fact]
    public void ACoinPurchaseSpendsTheFreeCoinsFirstAndCountsItsContents()
    {
        // The product costs 50 coins: the 30 free ones go first, then 20 of the 100 paid ones,
        // which leaves 0 and 80.
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 30, ["google_sns_coin"] = 100 } });
        var points = Listed(ProductCategory.LivePoint).Single(product => product.Id == ShopFacts.LivePoints.Id);
        var before = UserDM.GetLivePoint().LivePoint;

        ShopDM.Buy(points, message => _outcomes.Add("bought " + message?.Title), error => _outcomes.Add("failure " + error), null, null);
        WaitFor(() => _outcomes.Count > 0 || Reactions.Terminals > 0, "the coin purchase");

        Assert.Single(_outcomes);
        Assert.Equal((0, 80), (ShopDM.FreeSnsCoin, ShopDM.BillingSnsCoin));
        Assert.Equal(before + ShopFacts.LivePoints.Contents[0].Amount, UserDM.GetLivePoint().LivePoint);
    }

    [Fact]
    public void CoinsThatDoNotCoverThePriceAreRefusedAndNothingChanges()
    {
        // Ten coins in all are short of the same product's price of 50.
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 10, ["google_sns_coin"] = 0 } });
        var points = Listed(ProductCategory.LivePoint).Single(product => product.Id == ShopFacts.LivePoints.Id);

        ShopDM.BuyInSnsCoin(points, message => _outcomes.Add("bought"), error => _outcomes.Add("failure " + error));
        // A refusal is expected in the retry or terminal reactions and in neither callback;
        // _outcomes is part of the condition so that a wrong result ends the wait early.
        WaitFor(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0 || _outcomes.Count > 0, "the refusal");

        Assert.Empty(_outcomes);
        Assert.Equal(10, ShopDM.FreeSnsCoin);
    }

    [Fact]
    public void InARegulatedAreaTheMoneyListIsRefusedAndTheLivePointListShown()
    {
        LogInAs(new PlayerSeed());
        Server.Controls.Shop.IsRegulationArea = true;
        ShopDM.ServiceProviderError? refused = null;
        List<ShopDM.IShopProduct>? listed = null;

        // The regional refusal has a callback of its own, and keeping it out of _outcomes lets
        // Listed run later in this test.
        ShopDM.GetProductList(ProductCategory.VirtualMoney, list => listed = list, error => _outcomes.Add("query " + error), error => refused = error);
        WaitFor(() => refused is not null || listed is not null || _outcomes.Count > 0, "the money list");

        Assert.True(refused!.IsRegulationAreaForPurchase);
        Assert.Null(listed);
        Assert.Equal("お住まいの地域では購入できません。", ShopDM.GetServiceProviderErrorInfo(refused).Message);
        Assert.Equal([ShopFacts.LivePoints.Id], Listed(ProductCategory.LivePoint).Select(product => product.Id));
    }

    [Fact]
    public void TheMoneyListCarriesTheStorePricesTheSalesLeftAndTheBillingInfo()
    {
        LogInAs(new PlayerSeed());
        // Set-up comes before the listing because the listed price is compared with the store's
        // formatted one.
        Wendrel.Billing.Initialize();
        WaitFor(Wendrel.Billing.IsBillingSupported, "the store's set-up");

        var products = Listed(ProductCategory.VirtualMoney);

        Assert.Equal(ShopFacts.Products.Where(product => product.Category == ShopFacts.CategoryVirtualMoney).Select(product => product.Id), products.Select(product => product.Id));
        Assert.Equal(StoreFacts.CoinPack610.FormattedPrice, products.Single(product => product.Id == ShopFacts.Coins610.Id).Price);
        Assert.Equal((int?)1, products.Single(product => product.Id == ShopFacts.Daily.Id).LimitedRemainingAmount);
        Assert.Null(ShopDM.PurchaseLimit);
        Assert.False(ShopDM.IsBirthInputed);
    }

    private List<ShopDM.IShopProduct> Listed(ProductCategory category)
    {
        List<ShopDM.IShopProduct>? products = null;
        ShopDM.GetProductList(category, list => products = list, error => _outcomes.Add("query " + error), _ => _outcomes.Add("regulated"));
        // Either failure callback also ends the wait, and the assertion after it then shows which
        // one ran.
        WaitFor(() => products is not null || _outcomes.Count > 0, "the product list");
        Assert.Empty(_outcomes);
        return products!;
    }
}
