using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn.Shop;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Shop;
using Wire = Wendrel.Structure;

namespace Benchmarks.Shop;

/// <summary>
/// The once-a-second refresh of a shop page's 40 bound product cells, each taking its product's current sale balloons
/// and tappability, against the same products' balloon texts and purchasable answers read bare. Goal: a ratio of at
/// most 1.5, allocating only the new balloon texts the bare reads make too.
/// </summary>
[MemoryDiagnoser]
public class ShopItemCellsBenchmark
{
    private const int Cells = 40;

    private ItemBench _bench = null!;
    private ShopDM.ShopProduct[] _products = [];
    private ShopItem[] _cells = [];

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new ItemBench();
        // Live points regenerating, below their cap, so every product can be bought.
        Wendrel.State.Inst!.UserModel.UserStatus!.LivePointFullAt = ItemBench.Now + 3600;
        Resources.AddBundle(AssetBundle.Open(ContentBuilder.BuiltIn.BuiltInBundle.Build([new ShopPageFamily()])));
        Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();

        // Day, week and total limits with the amounts left, some with a sale end a day away, as a sale page holds.
        _products = [.. Enumerable.Range(0, Cells).Select(k => new ShopDM.ShopProduct(Product(k), null))];
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ShopItemPath);
        var adaptors = CellAdaptor<ShopDM.IShopProduct>.CreateAdaptorList(_products);
        _cells = [.. adaptors.Select(adaptor =>
        {
            var cell = template.Instantiate(canvas.Transform).GetComponent<ShopItem>()!;
            cell.SceneObject.SetActive(true);
            cell.RebindAdaptor(adaptor);
            cell.OnUpdateCell();
            return cell;
        })];
    }

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int BareBalloonsAndPurchasable()
    {
        var shown = 0;
        foreach (var product in _products)
        {
            shown += product.GetBalloonTextList().Length + (product.IsPurchasable ? 1 : 0);
        }

        return shown;
    }

    [Benchmark]
    public int BoundCellsRefresh()
    {
        foreach (var cell in _cells)
        {
            cell.UpdateLimitedProduct(false);
        }

        return _cells.Length;
    }

    private static Wire.ShopProduct Product(int k) => new()
    {
        Id = k + 1,
        Name = "pack",
        ShopDisplayName = "Pack",
        BuyType = ShopBuyType.SnsCoin,
        Price = 100 + k,
        IsDayLimitedSale = k % 2 == 0,
        IsWeekLimitedSale = k % 3 == 0,
        IsTotalLimitedSale = k % 4 == 0,
        IsExistTimelimit = k % 5 == 0,
        SaleEndTime = ItemBench.Now + 86_400 + k,
        LimitAmount = 3,
        LimitedRemainingAmount = 2,
        Contents = [new Wire.ShopProductContent { ItemType = ItemType.LivePoint, Amount = 10, IsPaid = true }],
    };
}
