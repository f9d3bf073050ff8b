using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Benchmarks.Shop;

/// <summary>
/// A 200-row tab of the item list against the selects its build runs, read bare; the list is rebuilt on every tab change,
/// so its own work should stay within 1.5 times the reads.
/// </summary>
[MemoryDiagnoser]
public class ItemListBenchmarks
{
    private const int Rows = 200;
    private const ItemListTabType Tab = ItemListTabType.Nurture;

    private ItemBench _bench = null!;

    [GlobalSetup]
    public void SetUp() => _bench = new ItemBench(content =>
    {
        var pieces = content.Tables.Single(table => table.Name == "m_content_unlock_item");
        var template = pieces.Rows[0];
        content.Tables.Remove(pieces);
        content.Tables.RemoveAll(table => table.Name == "m_settings_item_list");
        content.Tables.Add(pieces with { Rows = [.. Enumerable.Range(1, Rows).Select(id => (object?[])[id, .. template.Skip(1)])] });
        content.Tables.Add(new MasterTable("m_settings_item_list", CardSchema.SettingsItemList,
            [.. Enumerable.Range(1, Rows).Select(id => new object?[] { ItemType.ContentUnlock, id, Tab, Rows - id, ItemDisplayType.Always })]));
    });

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int BareSelects()
    {
        var sum = 0;
        foreach (var type in Enum.GetValues<ItemType>())
        {
            sum += SettingsItemListMaster.Select("WHERE item_type = ? AND item_list_tab_type = ?", type, Tab).Count();
        }

        foreach (var row in ContentUnlockItemMaster.Select(string.Empty))
        {
            sum += row.Name?.Length ?? 0;
        }

        return sum;
    }

    [Benchmark]
    public int ItemList() => ItemListDM.GetUserItemList(Tab).Count;
}
