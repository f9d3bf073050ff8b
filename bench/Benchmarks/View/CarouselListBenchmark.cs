using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;

namespace Benchmarks.View;

/// <summary>
/// A frame of a 30-page carousel moved by 37 units a frame across its middle periods, against the bare horizontal
/// list of the same 120 rows moved the same way. Goal: a ratio of at most 1.5, no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class CarouselListBenchmark
{
    private const int Pages = 30;
    private const float Page = 1000;
    private const float Step = 37;

    private HeadlessHost _host = null!;
    private RectTransform _content = null!;
    private int _bound;

    [GlobalSetup(Target = nameof(BareListView))]
    public void SetupBare()
    {
        (_host, var view, _content, var template) = GameListScene.Build<ListViewHorizontal>(vertical: false);
        view.CellSize = Page;
        view.AddUpdateEvent((_, index) => _bound = index);
        view.VirtualCellCount = 4 * Pages;
        view.FillCells(template);
        view.RefreshAllCells(template, false);
        _host.StepFrames(2);
    }

    [GlobalSetup(Target = nameof(Carousel))]
    public void SetupCarousel()
    {
        (_host, var view, _content, var template) = GameListScene.Build<CarouselListViewHorizontal>(vertical: false);
        view.CellSize = Page;
        view.AddUpdateEvent((_, index) => _bound = index);
        view.VirtualCellCount = Pages;
        view.RefreshAllCells(template, false);
        _host.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int BareListView() => MovedFrame();

    [Benchmark]
    public int Carousel() => MovedFrame();

    // Between one and two periods to the left, where the carousel never wraps.
    private int MovedFrame()
    {
        var position = _content.AnchoredPosition;
        position.X = position.X <= -2 * Pages * Page ? -Pages * Page : position.X - Step;
        _content.AnchoredPosition = position;
        _host.StepFrame();
        return _bound;
    }
}
