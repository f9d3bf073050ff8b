/*
 * Measures one rebuild of a background list against the plain table reads behind it. SetUp adds
 * generated picture rows to the sample master, installs it through BenchMaster and puts a matching
 * user model into the global Wendrel.State; both benchmarks read that shared data. Row ids tie the
 * pieces together, since master rows, owned pictures and the id given to the filter all count from
 * FirstId.
 */
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure;

namespace Benchmarks.Idol;

/// <summary>
/// The background change screen's rebuild after each action: an idol's list of 500 pictures (every third with an
/// effect, half of them owned) and the sample's system backgrounds, filtered by situation and season and sorted by
/// acquisition; against the bare master reads the list makes, in the same order. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class HomeBackgroundBenchmarks
{
    private const long Now = 1_750_000_000;
    private const int Pictures = 500;
    private const int FirstId = 1000;
    /// <summary>
    /// The time is written out here and must stay equal to Now, or the baseline could select other
    /// rows than the list does at the master's clock.
    /// </summary>
    private const string Released = "WHERE released_at <= 1750000000 AND world IN (9, 0) ORDER BY display_priority ASC";

    private BenchMaster _master = null!;
    private FilterSorterQuery _query = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var sample = MasterContent.Sample();
        var backgrounds = sample.Tables.Single(table => table.Name == "m_background_image");
        var template = backgrounds.Rows.Single(row => (int)row[0]! == IdolSample.FirstPictureId);
        // Values go in by column position, so those copied from the template keep their own
        // indexes 3, 4 and 13. The remainders spread the cases: k = 3 gets effect 2, k = 6 gets
        // effect 1 and k = 4 gets none.
        var pictures = Enumerable.Range(0, Pictures).Select(k => new object?[]
        {
            FirstId + k, World.All, BackgroundImageType.Image, template[3], template[4], $"background/bench_{k:D4}", $"background/bench_thumb_{k:D4}",
            300 + k, (StoryType)(1 + (k % 5)), null, k % 3 == 0 ? 1 + (k % 2) : null, (BackgroundSituation)(k % 5), (BackgroundSeason)(k % 5), template[13],
        });
        var content = new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => table != backgrounds), backgrounds with { Rows = [.. backgrounds.Rows, .. pictures] }],
            Dictionaries = sample.Dictionaries,
        };
        _master = new BenchMaster("home-background", content, Now);
        // Even k are owned, 250 in all, with distinct times that fall as ids rise: id 1000 at Now,
        // id 1498 at Now - 498. Only effect 2 is owned, so pictures with effect 1 show an effect
        // the user lacks.
        var model = new Wire.UserModel
        {
            UserStatus = new Wire.UserStatus { FavoriteIdolId = 1 },
            UserIdolByIdolId = new() { [1] = new Wire.UserIdol { IdolId = 1 } },
            UserBackgroundImageById = Enumerable.Range(0, Pictures).Where(k => k % 2 == 0).ToDictionary(k => FirstId + k, k => (Wire.UserBackgroundImage?)new Wire.UserBackgroundImage { AcquiredAt = Now - k }),
            UserBackgroundEffectById = new() { [2] = new Wire.UserBackgroundEffect() },
        };
        Wendrel.State.Set(new Wendrel.StateObject(new Wire.LoginResponse { UserModel = model }));
        _query = new FilterSorterQuery(
            new()
            {
                [FilterCondType.BackgroundSituation] = [new BackgroundSituationFilterCondition(BackgroundSituationFilterCond.InDoor), new BackgroundSituationFilterCondition(BackgroundSituationFilterCond.Stage)],
                [FilterCondType.BackgroundSeason] = [new BackgroundSeasonFilterCondition(BackgroundSeasonFilterCond.Spring), new BackgroundSeasonFilterCondition(BackgroundSeasonFilterCond.Winter)],
            },
            new SorterInfoCondition(SortCond.Acquired),
            SortOrder.Desc);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int MasterReads()
    {
        var count = 0;
        _ = LocaleDM.GetText("background_effect_name", "background_effect_name_none");
        foreach (var row in BackgroundImageMaster.Select(Released))
        {
            count++;
            if (row.BackgroundEffectId is { } effect)
            {
                count += BackgroundEffectMaster.Get(effect)?.Id ?? 0;
            }

            if (row.Type == BackgroundImageType.Shader)
            {
                // Ids 1 and 2 both lead to idol 1, and later ids to the one before them, so id 3
                // reads idol 2. A missing row adds 0.
                var idol = row.Id == 1 ? 1 : row.Id - 1;
                count += (SystemBackgroundMaster.Get(idol)?.IdolId ?? 0) + (IdolMaster.Get(idol)?.Id ?? 0);
            }
        }

        return count + FilterBackgroundSituationMaster.Select("WHERE filter_sorter_scene = ?", (int)FilterSorterScene.BackgroundList).Count()
            + FilterBackgroundSeasonMaster.Select("WHERE filter_sorter_scene = ?", (int)FilterSorterScene.BackgroundList).Count();
    }

    /// <summary>
    /// The query is ready from SetUp, while the full list is built inside the measured call. Id
    /// 1001 is a picture the user does not own, as its k is odd.
    /// </summary>
    [Benchmark]
    public int ListFilterAndSort() =>
        HomeBackgroundDM.FilterAndSortBackgroundList(_query, HomeBackgroundDM.GetHomeBackgroundListAll(1), [FirstId + 1]).Count;
}
