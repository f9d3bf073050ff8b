using BenchmarkDotNet.Attributes;
using Benchmarks.Shop;
using Tolvane.DM;

namespace Benchmarks.Events;

/// <summary>
/// The balloons of a 200-product rally shop asked every frame through the shop, the server clock read once for the
/// frame, against reading the same 200 cached arrays. Every product's sale ends days away, half of them limited, so each shown countdown holds
/// through the run. Goal: a ratio of at most 1.2 and no allocation.
/// </summary>
[MemoryDiagnoser]
public class EventRallyShopBalloonBenchmarks
{
    private const int Products = 200;

    private ItemBench _bench = null!;
    private EventRallyShopBalloons _shop = null!;
    private string[][] _cached = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new ItemBench();

        // The texts a home answer would have opened for the shop's scene.
        Wendrel.State.Inst!.DicState ??= new Wendrel.DicState();
        _shop = new EventRallyShopBalloons(Enumerable.Range(1, Products).Select(id => new EventRallyShopProduct(new Wendrel.Structure.EventRallyShopProduct
        {
            Id = id,
            Name = $"product {id}",
            Price = 10,
            SaleEndTime = ItemBench.Now + (3 * 86400) + (id * 60),
            LimitedRemainingAmount = id % 2 == 0 ? 5 : null,
            Contents = [],
        })));
        _cached = [.. _shop.Products.Select(product => product.GetBalloonTextList())];
    }

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int CachedArrays()
    {
        var count = 0;
        foreach (var texts in _cached)
        {
            count += texts.Length;
        }

        return count;
    }

    [Benchmark]
    public int Balloons()
    {
        var count = 0;
        var now = Wendrel.Clock.RequireTimestamp();
        foreach (var texts in _shop.GetBalloonTextLists(now))
        {
            count += texts.Length;
        }

        return count;
    }
}
