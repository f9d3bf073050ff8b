using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;

namespace Benchmarks.View;

/// <summary>
/// A frame of a 300-row looping song list scrolled by 7 units a frame, so that its rows and selected cell are re-placed
/// and rows pass through the selected place, against the bare vertical list of 300 rows scrolled the same way. Goal:
/// a ratio of at most 1.5, no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class MusicListBenchmark
{
    private const int Rows = 300;
    private const float Step = 7;

    private HeadlessHost _host = null!;
    private RectTransform _content = null!;
    private float _low;
    private float _high;
    private int _bound;

    [GlobalSetup(Target = nameof(BareListView))]
    public void SetupBare()
    {
        (_host, var view, _content, var template) = GameListScene.Build<ListViewVertical>(vertical: true);
        view.CellSize = 100;
        view.AddUpdateEvent((_, index) => _bound = index);
        view.VirtualCellCount = Rows;
        view.FillCells(template);
        view.RefreshAllCells(template, false);
        (_low, _high) = (0, 20_000);
        _host.StepFrames(2);
    }

    [GlobalSetup(Target = nameof(LoopingMusicList))]
    public void SetupMusic()
    {
        (_host, var view, _content, var template) = GameListScene.Build<MusicListViewVertical>(vertical: true);
        view.CellSize = 100;
        view.SelectedPosition = 300;
        view.SelectedCellSize = 200;
        view.IsLoop = true;
        view.AddUpdateEvent((_, index) => _bound = index);
        view.VirtualCellCount = Rows;
        var selected = new SceneObject("Selected");
        selected.SetActive(false);
        selected.AddComponent<RectTransform>();
        view.RefreshAllCells(template, selected, false);
        _host.StepFrames(3);
        (_low, _high) = (Rows * 100, Rows * 200);
        _content.AnchoredPosition = new System.Numerics.Vector2(0, _low);
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int BareListView() => ScrolledFrame();

    [Benchmark]
    public int LoopingMusicList() => ScrolledFrame();

    private int ScrolledFrame()
    {
        var position = _content.AnchoredPosition;
        position.Y = position.Y >= _high ? _low : position.Y + Step;
        _content.AnchoredPosition = position;
        _host.StepFrame();
        return _bound;
    }
}
