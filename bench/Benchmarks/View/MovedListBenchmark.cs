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
    public void Cleanup() => Host.Dispose();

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

    /// <summary>Each frame moves the content by <paramref name="step"/>; one at or past <paramref name="end"/> goes back to <paramref name="start"/>.</summary>
    protected void Travel(float start, float end, float step) => (_start, _end, _step) = (start, end, step);

    protected int MovedFrame()
    {
        var along = Along;
        Along = (_step > 0 ? along >= _end : along <= _end) ? _start : along + _step;
        Host.StepFrame();
        return _bound;
    }
}
