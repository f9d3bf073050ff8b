using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn.Idol;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Scroll;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Benchmarks.Idol;

/// <summary>
/// A frame of the background change grid: 500 backgrounds in six columns of the built-in normal thumbnail, 60 cells
/// in view, scrolled by one row a frame so that a row of cells rebinds, against the grid's floor (the same cells drawn
/// with nothing changing, see <see cref="ScreenFloor"/>). Goal: a ratio of at most 1.5, and no allocation: the
/// thumbnails have no pictures to load. Reported beside it: the same tile list whose bare cells only take their row.
/// </summary>
[MemoryDiagnoser]
public class BackgroundThumbnailScrollBenchmark
{
    private const int Backgrounds = 500;
    private const int Columns = 6;
    private const int VisibleRows = 10;

    private HeadlessHost _host = null!;
    private RectTransform _content = null!;
    private float _row;

    /// <summary>The host the grid runs on, once set up.</summary>
    internal HeadlessHost Host => _host;

    [GlobalSetup(Target = nameof(BareCells))]
    public void SetupBare() => Build(() =>
    {
        var template = new SceneObject("BareCell");
        template.AddComponent<RectTransform>();
        template.AddComponent<BareCell>();
        template.SetActive(false);
        return template;
    });

    [GlobalSetup(Target = nameof(ThumbnailsFloor))]
    public void SetupFloor()
    {
        SetupThumbnails();
        ScreenFloor.Freeze(_host);
    }

    [GlobalSetup(Target = nameof(Thumbnails))]
    public void SetupThumbnails() => Build(() => View.CardListScrollBenchmark.BuiltInTemplate(AssetPath.BackgroundThumbnailNormalPath, new BackgroundChangeFamily()));

    [GlobalCleanup]
    public void Cleanup()
    {
        ScreenFloor.Report(_host);
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public float ThumbnailsFloor()
    {
        _host.StepFrame();
        return _content.LocalPosition.Y;
    }

    [Benchmark]
    public float BareCells() => ScrollOneRow();

    [Benchmark]
    public float Thumbnails() => ScrollOneRow();

    /// <summary>Scrolls one row down, back to the top before the last rows.</summary>
    private float ScrollOneRow()
    {
        var position = _content.LocalPosition;
        position.Y = position.Y >= (Backgrounds / Columns * _row) - (2 * VisibleRows * _row) ? 0 : position.Y + _row;
        _content.LocalPosition = position;
        _host.StepFrame();
        return position.Y;
    }

    // The host comes first: scene objects are made on its loop's thread.
    private void Build(Func<SceneObject> cell)
    {
        var size = BackgroundChangeFamily.CellSize;
        _row = size.Y;
        (_host, var view, _content, _) = UiKit.ListScene.Build<TileViewVertical, ScrollRect>((int)(Columns * size.X), (int)(VisibleRows * size.Y), vertical: true, view => view.CellSize = size);
        var list = view.SceneObject.AddComponent<TolvaneTileList>();
        list.CellPrefab = cell();
        list.BindAdaptors<HomeBackgroundContent>([.. SelectableAdaptor<HomeBackgroundContent>.CreateAdaptorList(Enumerable.Range(1, Backgrounds).Select(Content))]);
        _host.StepFrames(2);
    }

    // No thumbnail path, so the cell redraws without a picture load.
    private static HomeBackgroundContent Content(int id) =>
        new(id, "background", "none", null, null, id % 3 == 0 ? "effect" : string.Empty, id % 2 == 0, id, "hint", StoryType.Main, BackgroundSituation.InDoor, BackgroundSeason.Spring);

    /// <summary>A cell that only takes its row.</summary>
    private sealed class BareCell : Component, ICell
    {
        private IAdaptor? _adaptor;

        public void RebindAdaptor(IAdaptor adaptor) => _adaptor = adaptor;

        public void OnUpdateCell() => _ = _adaptor;
    }
}
