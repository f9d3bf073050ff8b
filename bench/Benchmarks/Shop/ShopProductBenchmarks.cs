using BenchmarkDotNet.Attributes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wire = Wendrel.Structure;

namespace Benchmarks.Shop;

/// <summary>
/// Whether each of a shop page's 30 products can be bought, which the product cell asks every second, against the
/// same limit checks and live-point read done bare on precomputed groups; its own work should stay within 1.3 times
/// them and allocate nothing beyond them.
/// </summary>
[MemoryDiagnoser]
public class ShopProductBenchmarks
{
    private ItemBench _bench = null!;
    private ShopDM.ShopProduct[] _products = [];
    private (ItemType Type, int Amount)[][] _groups = [];

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new ItemBench();
        // Live points regenerating, below their cap, so every product can be bought.
        Wendrel.State.Inst!.UserModel.UserStatus!.LivePointFullAt = ItemBench.Now + 3600;
        // Coin packs with a paid and a bonus part, live-point packs and card-case extensions, as a paid shop's pages hold.
        _products = [.. Enumerable.Range(0, 30).Select(k => new ShopDM.ShopProduct(Product((k % 3) switch
        {
            0 => [Content(ItemType.SnsCoin, 100 + k, true), Content(ItemType.SnsCoin, 10, false)],
            1 => [Content(ItemType.LivePoint, 10, true)],
            _ => new[] { Content(ItemType.CardCase, 5, true) },
        }), "¥120"))];
        _groups = [.. _products.Select(product => product.Contents.GroupBy(content => content.ItemType!.Value).Select(group => (group.Key, group.Sum(content => content.Amount))).ToArray())];
    }

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int BareChecks()
    {
        var purchasable = 0;
        foreach (var groups in _groups)
        {
            var ok = true;
            foreach (var (type, amount) in groups)
            {
                if (type == ItemType.LivePoint && UserDM.GetLivePoint().LivePoint >= MConstant.UserMaxLivePoint)
                {
                    ok = false;
                }

                ItemDM.ValidateItemLimit(type, null, amount);
            }

            purchasable += ok ? 1 : 0;
        }

        return purchasable;
    }

    [Benchmark]
    public int IsPurchasable()
    {
        var purchasable = 0;
        foreach (var product in _products)
        {
            purchasable += product.IsPurchasable ? 1 : 0;
        }

        return purchasable;
    }

    private static Wire.ShopProductContent Content(ItemType type, int amount, bool isPaid) => new() { ItemType = type, Amount = amount, IsPaid = isPaid };

    private static Wire.ShopProduct Product(Wire.ShopProductContent[] contents) => new() { Name = "pack", BuyType = ShopBuyType.Money, Price = 120, Contents = [.. contents] };
}
