using BenchmarkDotNet.Attributes;
using Sulvex.Components;

namespace Benchmarks.View;

/// <summary>
/// A frame of a 300-row looping song list scrolled by 7 units a frame, so that its rows and selected cell are re-placed
/// and rows pass through the selected place, against the list's floor (the same rows drawn with nothing changing, see
/// <see cref="ScreenFloor"/>). Goal: a ratio of at most 1.5, no allocation per frame. Reported beside it: the bare
/// vertical list of 300 rows scrolled the same way.
/// </summary>
[MemoryDiagnoser]
public class MusicListBenchmark : MovedListBenchmark
{
    private const int Rows = 300;
    private const float Step = 7;

    [GlobalSetup(Target = nameof(BareListView))]
    public void SetupBare()
    {
        var (view, template) = Build<ListViewVertical>(vertical: true, 100);
        view.VirtualCellCount = Rows;
        view.FillCells(template);
        view.RefreshAllCells(template, false);
        Travel(0, 20_000, Step);
        Host.StepFrames(2);
    }

    [GlobalSetup(Target = nameof(LoopingMusicListFloor))]
    public void SetupFloor()
    {
        BuildLoopingList(Rows, Step);
        ScreenFloor.Freeze(Host);
    }

    [GlobalSetup(Target = nameof(LoopingMusicList))]
    public void SetupMusic() => BuildLoopingList(Rows, Step);

    [Benchmark(Baseline = true)]
    public int LoopingMusicListFloor() => StillFrame();

    [Benchmark]
    public int BareListView() => MovedFrame();

    [Benchmark]
    public int LoopingMusicList() => MovedFrame();
}
