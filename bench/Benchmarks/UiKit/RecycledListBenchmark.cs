using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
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
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 400, ScreenHeight = 1000 });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        _host.StepFrame();
        var list = new SceneObject("List", canvas);
        list.SetActive(false);
        var rect = list.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        var contentObject = new SceneObject("Content", list);
        _content = contentObject.AddComponent<RectTransform>();
        _content.AnchorMin = Vector2.Zero;
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1f);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = _content;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        _view = list.AddComponent<ListViewVertical>();
        _view.CellSize = 100;
        _view.AddUpdateEvent((_, index) => _bound = index);
        list.SetActive(true);
        var template = new SceneObject("Cell");
        template.SetActive(false);
        template.AddComponent<RectTransform>();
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
