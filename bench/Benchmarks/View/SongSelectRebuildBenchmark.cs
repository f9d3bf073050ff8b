using BenchmarkDotNet.Attributes;
using Engine;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePrepare;
using static Tolvane.DM.LiveSelectDM;

namespace Benchmarks.View;

/// <summary>
/// The song select's rebuild after a difficulty change over 300 lives (list, tabs, song panel and header, the next
/// frame left out), against the live filter and sort of the same lives for the new difficulty plus a bare refresh of a
/// looping list of 300 plain rows. Each call turns to the other of two difficulties, so every rebuild follows a change.
/// Goal: a ratio of at most 2.
/// </summary>
[MemoryDiagnoser]
public class SongSelectRebuildBenchmark : SongSelectBenchmark
{
    private readonly LiveDifficulty[] _difficulties = [LiveDifficulty.Hard, LiveDifficulty.Normal];

    private LiveMusicSelect _select = null!;
    private MusicListViewVertical _plain = null!;
    private SceneObject _template = null!;
    private SceneObject _selected = null!;
    private FilterSorterQuery _query = null!;
    private int _turn;

    [GlobalSetup(Target = nameof(FilterSortAndBareRefresh))]
    public void SetupBare()
    {
        (_plain, _template, _selected) = BuildLoopingList(Rows, 0, Bench.Host);
        _query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.LivePrepare);
    }

    [GlobalSetup(Target = nameof(RebuildAfterDifficultyChange))]
    public void SetupSongSelect() => _select = OpenSongSelect();

    [Benchmark(Baseline = true)]
    public int FilterSortAndBareRefresh()
    {
        var difficulty = Next();
        List<UserLive> lives = [.. FilterAndSortLiveList(GetUserLiveList(LiveCategory.Permanent, difficulty), difficulty, _query)];
        _plain.RefreshAllCells(_template, _selected, false);
        return lives.Count;
    }

    [Benchmark]
    public int RebuildAfterDifficultyChange()
    {
        _select.DifficultyToggle!.SetDifficulty(Next());
        return _select.MusicList.Count;
    }

    private LiveDifficulty Next() => _difficulties[_turn++ % _difficulties.Length];
}
