using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>Gives what a product holds: paid coins to the paid part, live points on top of those held, everything else to the present box; the purchase history keeps it.</summary>
internal sealed class ShopGrant(MasterRules master, IStoreTransaction store, PlayerState player, long now)
{
    /// <summary>The most live points a player may hold after a purchase.</summary>
    public const long MaxLivePoints = 999;

    private LivePoints LivePoints => LivePoints.Of(master);

    /// <summary>Whether the contents fit under the holding caps.</summary>
    public bool Fits(ShopProductFact product)
    {
        var status = player.Status;
        var paid = product.Contents.Where(content => content.ItemType == ShopFacts.ItemTypeSnsCoin).Sum(content => (long)content.Amount);
        var points = product.Contents.Where(content => content.ItemType == ShopFacts.ItemTypeLivePoint).Sum(content => (long)content.Amount);
        var held = LivePoints.Held(status, now);
        return status["google_sns_coin"]!.GetValue<long>() + paid <= ShopFacts.MaxBillingSnsCoin && (points == 0 || held + points <= MaxLivePoints);
    }

    public void Give(ShopProductFact product)
    {
        foreach (var content in product.Contents)
        {
            switch (content.ItemType)
            {
                case ShopFacts.ItemTypeSnsCoin:
                    player.Status["google_sns_coin"] = player.Status["google_sns_coin"]!.GetValue<long>() + content.Amount;
                    CurrencyLedger.Coins(player, "有償ジュエル購入", content.Amount, now);
                    break;
                case ShopFacts.ItemTypeLivePoint:
                    LivePoints.Add(player.Status, content.Amount, now);
                    break;
                default:
                    PresentBox.Send(store, player.UserId, new RewardItem(content.ItemType, content.ItemId, content.Amount), new PresentRoute(PresentFacts.RouteShopBonus, product.Name, null), now);
                    break;
            }
        }

        player.SaveStatus();
        PaidShop.Record(player, product, now);
        HistoryLedger.Bought(player, product, now);
    }
}
