using BenchmarkDotNet.Attributes;
using Benchmarks.UiKit;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;

namespace Benchmarks.View;

/// <summary>
/// Frames of a game list view on a 1000 x 1000 screen over a drag-aware scroll rectangle, whose content moves one step
/// along the list's axis each frame and goes back to a start once it reaches an end.
/// </summary>
public abstract class MovedListBenchmark
{
    private RectTransform _content = null!;
    private bool _vertical;
    private float _step;
    private float _start;
    private float _end;
    private int _bound;

    protected HeadlessHost Host { get; private set; } = null!;

    /// <summary>The content's position along the list's axis.</summary>
    protected float Along
    {
        get => _vertical ? _content.AnchoredPosition.Y : _content.AnchoredPosition.X;
        set => _content.AnchoredPosition = _vertical ? _content.AnchoredPosition with { Y = value } : _content.AnchoredPosition with { X = value };
    }

    [GlobalCleanup]
    public virtual void Cleanup()
    {
        ScreenFloor.Report(Host);
        Host.Dispose();
    }

    /// <summary>Builds the list, on the host given or a 1000 x 1000 one of its own, whose update events note the index bound last, and sets its cell size.</summary>
    /// <returns>The view and its inactive cell template.</returns>
    protected (TView View, SceneObject Template) Build<TView>(bool vertical, float cellSize, HeadlessHost? host = null)
        where TView : ListViewBase, new()
    {
        (Host, var view, _content, var template) = host is null
            ? ListScene.Build<TView, OperationScrollRect>(1000, 1000, vertical)
            : ListScene.Build<TView, OperationScrollRect>(host, vertical);
        _vertical = vertical;
        view.CellSize = cellSize;
        view.AddUpdateEvent((_, index) => _bound = index);
        return (view, template);
    }

    /// <summary>
    /// The looping song list of <paramref name="rows"/> plain rows of 100, its selected cell of 200 at 300, on the host
    /// given or one of its own, travelling its second lap by <paramref name="step"/> a frame.
    /// </summary>
    /// <returns>The view and its inactive row and selected-cell templates.</returns>
    protected (MusicListViewVertical View, SceneObject Template, SceneObject Selected) BuildLoopingList(int rows, float step, HeadlessHost? host = null)
    {
        var (view, template) = Build<MusicListViewVertical>(vertical: true, 100, host);
        view.SelectedPosition = 300;
        view.SelectedCellSize = 200;
        view.IsLoop = true;
        view.VirtualCellCount = rows;
        var selected = new SceneObject("Selected");
        selected.SetActive(false);
        selected.AddComponent<RectTransform>();
        view.RefreshAllCells(template, selected, false);
        Host.StepFrames(3);
        Travel(rows * 100, rows * 200, step);
        Along = rows * 100;
        Host.StepFrames(2);
        return (view, template, selected);
    }

    /// <summary>Moves <paramref name="content"/> from now on, a list built elsewhere on <paramref name="host"/>.</summary>
    protected void Follow(HeadlessHost host, RectTransform content, bool vertical) => (Host, _content, _vertical) = (host, content, vertical);

    /// <summary>Each frame moves the content by <paramref name="step"/>; one at or past <paramref name="end"/> goes back to <paramref name="start"/>.</summary>
    protected void Travel(float start, float end, float step) => (_start, _end, _step) = (start, end, step);

    /// <summary>A frame with the content where it is, as a screen's floor is drawn (see <see cref="ScreenFloor"/>).</summary>
    protected int StillFrame()
    {
        Host.StepFrame();
        return _bound;
    }

    protected int MovedFrame()
    {
        var along = Along;
        Along = (_step > 0 ? along >= _end : along <= _end) ? _start : along + _step;
        Host.StepFrame();
        return _bound;
    }
}
