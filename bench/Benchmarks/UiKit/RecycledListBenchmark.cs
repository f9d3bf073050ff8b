using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;

namespace Benchmarks.UiKit;

/// <summary>
/// One frame of a 100,000-item vertical list with 11 cells, still and scrolled by one cell per frame, against the same
/// scene with the view disabled. Goal: under 0.1 ms a frame, no allocation while no cell changes index.
/// </summary>
[MemoryDiagnoser]
public class RecycledListBenchmark
{
    private HeadlessHost _host = null!;
    private ListViewVertical _view = null!;
    private RectTransform _content = null!;
    private int _bound;

    [GlobalSetup(Target = nameof(FrameWithTheViewDisabled))]
    public void SetupDisabled()
    {
        Setup();
        _view.Enabled = false;
        _host.StepFrames(2);
    }

    [GlobalSetup(Targets = [nameof(StillFrame), nameof(FrameScrolledByOneCell)])]
    public void Setup()
    {
        (_host, _view, _content, var template) = ListScene.Build<ListViewVertical, ScrollRect>(400, 1000, vertical: true, view => view.CellSize = 100);
        _view.AddUpdateEvent((_, index) => _bound = index);
        _view.VirtualCellCount = 100_000;
        _view.FillCells(template);
        _view.RefreshAllCells(template, false);
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int FrameWithTheViewDisabled()
    {
        _host.StepFrame();
        return _bound;
    }

    [Benchmark]
    public int StillFrame()
    {
        _host.StepFrame();
        return _bound;
    }

    /// <summary>Scrolls one cell per frame, back to the top after 90,000 cells.</summary>
    [Benchmark]
    public int FrameScrolledByOneCell()
    {
        var position = _content.LocalPosition;
        position.Y = position.Y >= 9_000_000 ? 0 : position.Y + 100;
        _content.LocalPosition = position;
        _host.StepFrame();
        return _bound;
    }
}
