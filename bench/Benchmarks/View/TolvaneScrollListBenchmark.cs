using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Common.Scroll;

namespace Benchmarks.View;

/// <summary>
/// A frame of a 1,000-row game list scrolled by one viewport (ten rows) per frame, so that every cell takes a new row
/// through its adaptor, against the bare list view whose handler only notes the row. Goal: a ratio of at most 1.3.
/// </summary>
[MemoryDiagnoser]
public class TolvaneScrollListBenchmark
{
    private const int Rows = 1_000;
    private const float Viewport = 1_000;

    private HeadlessHost _host = null!;
    private RectTransform _content = null!;
    private int _bound;

    [GlobalSetup(Target = nameof(BareListView))]
    public void SetupBare()
    {
        var (view, template) = Build();
        view.AddUpdateEvent((_, index) => _bound = index);
        view.VirtualCellCount = Rows;
        view.FillCells(template);
        view.RefreshAllCells(template, false);
        _host.StepFrames(2);
    }

    [GlobalSetup(Target = nameof(GameScrollList))]
    public void SetupGame()
    {
        var (view, template) = Build();
        template.AddComponent<BenchCell>();
        var list = view.SceneObject.AddComponent<TolvaneScrollList>();
        list.CellPrefab = template;
        list.BindAdaptors(CellAdaptor<int>.CreateAdaptorList(Enumerable.Range(0, Rows), onClick: row => _bound = row.Index));
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int BareListView() => ScrollOneViewport();

    [Benchmark]
    public int GameScrollList() => ScrollOneViewport();

    /// <summary>Scrolls one viewport down, back to the top before the last rows.</summary>
    private int ScrollOneViewport()
    {
        var position = _content.LocalPosition;
        position.Y = position.Y >= (Rows * 100) - (2 * Viewport) ? 0 : position.Y + Viewport;
        _content.LocalPosition = position;
        _host.StepFrame();
        return _bound;
    }

    private (ListViewVertical View, SceneObject Template) Build()
    {
        (_host, var view, _content, var template) = UiKit.ListScene.Build<ListViewVertical, ScrollRect>(400, (int)Viewport, vertical: true, view => view.CellSize = 100);
        return (view, template);
    }

    /// <summary>A cell that takes its row's events as every game cell does, and draws nothing.</summary>
    private sealed class BenchCell : Component, ICell
    {
        private CellAdaptor<int>? _adaptor;

        public void RebindAdaptor(IAdaptor adaptor)
        {
            _adaptor?.SetCellEventEnabled(false);
            _adaptor = (CellAdaptor<int>)adaptor;
            _adaptor.SetCellEventEnabled(true);
        }

        public void OnUpdateCell()
        {
        }
    }
}
