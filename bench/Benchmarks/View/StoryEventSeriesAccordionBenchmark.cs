using BenchmarkDotNet.Attributes;
using Benchmarks.UiKit;
using ContentBuilder.BuiltIn;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// Frames of the story-event filter dialog's series accordion, 200 secondary series under 10 primaries all open and 20
/// of them with their four banners open, its content moved one viewport a frame and back to the top at the end;
/// against a bare accordion list of the same tree, cell sizes and viewport with nothing bound to its cells. Goal: a
/// ratio of at most 1.5, and nothing allocated a frame.
/// </summary>
[MemoryDiagnoser]
public class StoryEventSeriesAccordionBenchmark
{
    private const long Now = 1_750_000_000;
    private const int Primaries = 10;
    private const int SeriesPerPrimary = 20;
    private const int BannerSeriesPerPrimary = 2;
    private const int OpenFrames = 60;

    private static readonly int[] BannerEvents = [EventSample.MarathonId, EventSample.CountdownId, EventSample.RallyId, EventSample.MapId];

    private BenchMaster _master = null!;
    private AccordionListVertical _list = null!;
    private RectTransform _content = null!;
    private float _viewport;

    /// <summary>The dialog's series tab with its own accordion hidden, and in its place a bare list over the dialog's cell templates.</summary>
    [GlobalSetup(Target = nameof(BareAccordionFrame))]
    public void SetUpBare()
    {
        var item = OpenSeriesTab();
        var shown = item.SceneObject.GetComponentInChildren<AccordionListVertical>()!;
        shown.SceneObject.SetActive(false);
        var templates = item.SceneObject.Children.Single(child => child.Name == "CellTemplates");
        T cell<T>(string name)
            where T : Component => templates.Children.Single(child => child.Name == name).GetComponent<T>()!;

        // The bare list sizes nothing itself, so its banner cell is a copy at the size four banners take.
        var banner = SceneObject.Instantiate(cell<AccordionListMainCell>("BannerCell").SceneObject, templates).GetComponent<AccordionListMainCell>()!;
        banner.CellSize = StoryEventToggleFilterSorterGroupViewImpl.CalculationBannerCellSize(BannerEvents.Length);
        var listObject = new SceneObject("BareAccordion", shown.SceneObject.Parent!);
        listObject.SetActive(false);
        var rect = listObject.AddComponent<RectTransform>();
        var shownRect = (RectTransform)shown.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (shownRect.AnchorMin, shownRect.AnchorMax, shownRect.Pivot, shownRect.SizeDelta, shownRect.AnchoredPosition);
        (_list, _, _) = BareAccordion.Make(listObject);
        var (primary, series, area) = (cell<AccordionListMainCell>("MajorItemCell"), cell<AccordionListMainCell>("SeriesCell"), cell<AccordionListChildAreaCell>("ChildArea"));
        var nodes = new List<AccordionListNode>();
        var k = 0;
        for (var p = 0; p < Primaries; p++)
        {
            var node = new BareNode(primary, null);
            node.SetID(p);
            for (var s = 0; s < SeriesPerPrimary; s++, k++)
            {
                var child = new BareNode(series, area);
                child.SetID(p + k + StoryEventToggleFilterSorterGroupViewImpl.SubItemCellId);
                var leaf = new BareNode(banner, area);
                leaf.SetID(p + k + StoryEventToggleFilterSorterGroupViewImpl.BannerCellId);
                child.AddChild(leaf);
                node.AddChild(child);
            }

            nodes.Add(node);
        }

        _list.AddNodeList(nodes);
        _list.FillCells();
        OpenAll();
    }

    [GlobalSetup(Target = nameof(SeriesAccordionFrame))]
    public void SetUpDialog()
    {
        _list = OpenSeriesTab().SceneObject.GetComponentInChildren<AccordionListVertical>()!;
        OpenAll();
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int BareAccordionFrame() => ScrolledFrame();

    [Benchmark]
    public int SeriesAccordionFrame() => ScrolledFrame();

    /// <summary>Opens the dialog over the series and shows its series tab.</summary>
    private StoryEventFilterDialogItem OpenSeriesTab()
    {
        _master = new BenchMaster("series", Content(), Now);
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        BenchPictures.Add(ContentBuilder.Packs.DemoAssets.WriteStoryEventBanners);
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus() } }));
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<global::Engine.Events.EventSystem>();
        _master.Host.StepFrame();
        var dialog = StoryEventFilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(FilterSorterScene.EventStorySelect, Model()), null);
        _master.Host.StepFrames(OpenFrames);
        var item = (StoryEventFilterDialogItem)dialog.ItemBase!;
        var tab = item.SceneObject.Children.Single(child => child.Name == "Tabs").Children.Single(child => child.Name == "SeriesTab");
        Tolvane.View.Common.ViewUtility.TriggerButtonEvents(tab.GetComponent<Tolvane.Extends.SimpleButton>()!, InputEventType.OnClick);
        _master.Host.StepFrames(2);
        return item;
    }

    /// <summary>The sample master with ten primary series and four open events mapped to the first two series of each.</summary>
    private static MasterContent Content()
    {
        var sample = MasterContent.Sample();
        var name = sample.Tables.Single(table => table.Name == "m_story_event_series_primary").Rows[0][1];
        MasterTable[] tables =
        [
            new("m_story_event_series_primary", StorySchema.StoryEventSeriesPrimary, [.. Enumerable.Range(1, Primaries).Select(id => new object?[] { id, name, id, 0 })]),
            new("m_story_event_series_mapping", StorySchema.StoryEventSeriesMapping,
                [.. BannerSeries().SelectMany(series => BannerEvents.Select(e => (series, e))).Select((pair, i) => new object?[] { i + 1, pair.series, pair.e, EventType.Marathon })]),
        ];
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        return new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Dictionaries = sample.Dictionaries,
            Tables = [.. sample.Tables.Where(table => !replaced.Contains(table.Name)), .. tables],
        };
    }

    /// <summary>The secondary series ids whose banners open: the first two of each primary.</summary>
    private static IEnumerable<int> BannerSeries() =>
        Enumerable.Range(0, Primaries).SelectMany(p => Enumerable.Range((p * SeriesPerPrimary) + 1, BannerSeriesPerPrimary));

    private static FilterSorter Model()
    {
        List<IFilterSorter> series = [.. Enumerable.Range(0, Primaries * SeriesPerPrimary).Select(i => new StoryEventSeriesFilter($"S{i + 1}", i + 1, false, (i / SeriesPerPrimary) + 1))];
        return new FilterSorter([new StoryEventSeriesFilterGroup(FilterCondType.StortEventSeries, series, FilterSorterSelectType.Unique)], null);
    }

    /// <summary>Opens every primary and the banners of the first two series of each, then measures the viewport and the content.</summary>
    private void OpenAll()
    {
        var k = 0;
        for (var p = 0; p < Primaries; p++)
        {
            _list.Expand(p, false);
            for (var s = 0; s < BannerSeriesPerPrimary; s++)
            {
                _list.Expand(p + k + s + StoryEventToggleFilterSorterGroupViewImpl.SubItemCellId, false);
            }

            k += SeriesPerPrimary;
        }

        _master.Host.StepFrames(2);
        _content = ((ScrollRect)_list.SceneObject.GetComponent<ScrollRect>()!).Content!;
        _viewport = ((RectTransform)_list.Transform).Rect.Height;
    }

    private int ScrolledFrame()
    {
        var next = _content.AnchoredPosition.Y + _viewport;
        _content.AnchoredPosition = _content.AnchoredPosition with { Y = next + _viewport > _content.Rect.Height ? 0f : next };
        _master.Host.StepFrame();
        return _list.VisibleCellHashSet.Count;
    }

    private sealed class BareNode(AccordionListMainCell main, AccordionListChildAreaCell? area) : AccordionListNode(main, area, null, false);
}
