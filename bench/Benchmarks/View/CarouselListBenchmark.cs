using BenchmarkDotNet.Attributes;
using Sulvex.Components;
using Tolvane.Extends;

namespace Benchmarks.View;

/// <summary>
/// A frame of a 30-page carousel moved by 37 units a frame across its middle periods, against the bare horizontal
/// list of the same 120 rows moved the same way. Goal: a ratio of at most 1.5, no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class CarouselListBenchmark : MovedListBenchmark
{
    private const int Pages = 30;
    private const float Page = 1000;

    [GlobalSetup(Target = nameof(BareListView))]
    public void SetupBare()
    {
        var (view, template) = Build<ListViewHorizontal>(vertical: false, Page);
        view.VirtualCellCount = 4 * Pages;
        view.FillCells(template);
        view.RefreshAllCells(template, false);
        Host.StepFrames(2);
        Pace();
    }

    [GlobalSetup(Target = nameof(Carousel))]
    public void SetupCarousel()
    {
        var (view, template) = Build<CarouselListViewHorizontal>(vertical: false, Page);
        view.VirtualCellCount = Pages;
        view.RefreshAllCells(template, false);
        Host.StepFrames(3);
        Pace();
    }

    [Benchmark(Baseline = true)]
    public int BareListView() => MovedFrame();

    [Benchmark]
    public int Carousel() => MovedFrame();

    // Between one and two periods to the left, where the carousel never wraps.
    private void Pace() => Travel(-Pages * Page, -2 * Pages * Page, -37);
}
