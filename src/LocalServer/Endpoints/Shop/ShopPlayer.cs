using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Shop;

/// <summary>What the billing paths read of a player: the stored birth, the monthly limit it gives, and this month's spending.</summary>
internal sealed class ShopPlayer(MasterRules master, PlayerState player, long now)
{
    public PaidShop Shop { get; } = new(master.ConstantInt(MasterRules.AppDateOffsetSecs));

    public PlayerBirth? Birth { get; } = player.Find(ServerTables.UserBirth, 0) is { } row ? PlayerBirth.Of(row) : null;

    /// <summary>The minor's monthly limit in yen; null for an adult or a player without a stored birth.</summary>
    public int? MonthlyLimit => Birth?.MonthlyLimitAt(now, master.ConstantInt(MasterRules.AdultAge));

    public int PurchasedThisMonth => Shop.PurchasedThisMonth(player, now);

    /// <summary>The billing info the lists and the subscription answers carry.</summary>
    public System.Text.Json.Nodes.JsonObject BillingInfo() => new()
    {
        ["purchase_limit"] = MonthlyLimit,
        ["purchased_sns_coin_in_this_month"] = PurchasedThisMonth,
    };
}
