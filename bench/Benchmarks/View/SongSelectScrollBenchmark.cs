using BenchmarkDotNet.Attributes;
using Engine.UI;

namespace Benchmarks.View;

/// <summary>
/// A frame of the song select's looping list over 300 lives, scrolled by 7 units a frame, with its real rows, focus cell
/// and song panel, so that rows pass through the focus and the panel and the difficulty tabs follow the focused song;
/// against the song select's floor (the same rows, focus and panel drawn with nothing changing, see
/// <see cref="ScreenFloor"/>). Goal: a ratio of at most 1.5; the allocations are reported. Reported beside it: the
/// looping list of plain rows of <see cref="MusicListBenchmark"/> scrolled the same way.
/// </summary>
[MemoryDiagnoser]
public class SongSelectScrollBenchmark : SongSelectBenchmark
{
    private const float Step = 7;

    [GlobalSetup(Target = nameof(PlainLoopingList))]
    public void SetupPlain() => BuildLoopingList(Rows, Step);

    [GlobalSetup(Target = nameof(SongSelectFloor))]
    public void SetupFloor()
    {
        SetupSongSelect();
        ScreenFloor.Freeze(Bench.Host);
    }

    [GlobalSetup(Target = nameof(SongSelectList))]
    public void SetupSongSelect()
    {
        var list = OpenSongSelect().ListView!;
        var lap = Rows * (list.CellSize + list.Spacing);
        Follow(Bench.Host, (RectTransform)list.GetComponent<ScrollRect>()!.Content!, vertical: true);
        Travel(lap, 2 * lap, Step);
        Along = lap;
        Bench.Host.StepFrames(2);
    }

    [Benchmark(Baseline = true)]
    public int SongSelectFloor() => StillFrame();

    [Benchmark]
    public int PlainLoopingList() => MovedFrame();

    [Benchmark]
    public int SongSelectList() => MovedFrame();
}
