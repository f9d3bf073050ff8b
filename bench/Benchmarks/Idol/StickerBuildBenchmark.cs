using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Benchmarks.Idol;

/// <summary>
/// The stickers of a ranking page: 100 stickers built from their ids, each looked up in the score-battle stickers and
/// most of the sample's decorated; against 100 bare reads of the same sticker rows. Goal: a ratio of at most 2.5.
/// </summary>
[MemoryDiagnoser]
public class StickerBuildBenchmark
{
    private const int Page = 100;

    private BenchMaster _master = null!;
    private int[] _ids = [];

    [GlobalSetup]
    public void SetUp()
    {
        var content = MasterContent.Sample();
        _master = new BenchMaster("sticker-build", content);
        var ids = content.Tables.Single(table => table.Name == "m_sticker").Rows.Select(row => (int)row[0]!).ToArray();
        _ids = [.. Enumerable.Range(0, Page).Select(k => ids[k % ids.Length])];
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int MasterReads()
    {
        var count = 0;
        foreach (var id in _ids)
        {
            count += StickerMaster.Get(id)?.IdolId ?? 0;
        }

        return count;
    }

    [Benchmark]
    public int Stickers()
    {
        var count = 0;
        foreach (var id in _ids)
        {
            if (StickerMaster.Get(id) is { } row)
            {
                count += new Sticker(row, null, false).ExtraPart is null ? 1 : 2;
            }
        }

        return count;
    }
}
