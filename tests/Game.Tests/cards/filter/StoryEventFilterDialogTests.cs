/*
 * Exercises the event-story filter dialog against a small set of series and events built for these
 * tests. The constructor writes the tables, then the dictionary for the series names, then the
 * banner pictures, and each test opens the dialog with a hand-made model of one time group and one
 * series group. Tests tap tabs, headers and toggles and read the outcome either from the bag
 * returned by Yes or from the live dialog. Accordion cells are recycled, so several tests expand
 * and collapse series to see that nothing of a cell's earlier content remains.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.View.Dialog;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Game.Tests.Cards.Filter.FilterDialogDriver;
using ModelFilterGroup = Tolvane.DM.FilterGroup;

namespace Game.Tests.Cards.Filter;

/// <summary>The event-story filter dialog's two tabs, its series accordion with radio toggles and banner cells, and its resets.</summary>
/// <remarks>
/// Primary series 1 (A) holds secondary series 11, 12 and 13, primary 2 (B) none. Series 11 maps no event, 12 four
/// and 13 five. Of series 12's events, 9001 is open with a banner, 9002 started but not yet open, 9003 open without a
/// banner, and 9004 both a marathon and a later-starting countdown, each with a banner of its own.
/// </remarks>
public sealed class StoryEventFilterDialogTests : FilterSorterMasterTest
{
    /// <summary>
    /// Names the test's own dictionary. A primary series named "series_test.a" is looked up there
    /// under "a" and shown as "A".
    /// </summary>
    private const string SeriesTag = "series_test";

    private readonly List<IMemory?> _results = [];
    /// <summary>
    /// The only choice marked as selected, and so the one a reset of the filter tab returns to.
    /// </summary>
    private readonly StoryEventTimeFilter _allTime = new("すべて", 0, StoryEventTimeFilterCond.All, true);
    private readonly StoryEventTimeFilter _firstHalf = new("2025年上期", 2025, StoryEventTimeFilterCond.H1, false);

    public StoryEventFilterDialogTests()
        : base(FilterDialogDriver.Screen)
    {
        Prepare(Host);
        // Mapping rows 1 to 4 tie series 12 to events 9001 to 9004, and rows 5 to 9 tie series 13
        // to 9005 to 9009, which have no event rows. Event 9004 is in both event tables: the
        // marathon starts at Now - 300 and the countdown at Now - 200, so the countdown is the
        // later one.
        Open(
            new MasterTable("m_story_event_series_primary", StorySchema.StoryEventSeriesPrimary, [[1, $"{SeriesTag}.a", 1, 0], [2, $"{SeriesTag}.b", 2, 0]]),
            new MasterTable("m_story_event_series_mapping", StorySchema.StoryEventSeriesMapping,
                [.. Enumerable.Range(1, 4).Select(i => new object[] { i, 12, 9000 + i, EventType.Marathon }), .. Enumerable.Range(5, 5).Select(i => new object[] { i, 13, 9000 + i, EventType.Marathon })]),
            new MasterTable("m_event_marathon_client", EventSchema.EventMarathonClient,
            [
                Marathon(9001, Now - 100, Now - 100, "event/open_9001"),
                Marathon(9002, Now - 100, Now + 100, "event/not_yet_open_9002"),
                Marathon(9003, Now - 100, Now - 100, string.Empty),
                Marathon(9004, Now - 300, Now - 300, "event/marathon_9004"),
            ]),
            new MasterTable("m_event_countdown_client", EventSchema.EventCountdownClient,
            [
                [
                    9004, World.All, Now - 200, Now - 200, Now + 1000, Now + 2000, Now + 3000, "countdown", "event/countdown_bg", "event/countdown_9004", "event/countdown_logo",
                    "jacket/jacket_secret", "bgm", 4, ItemType.SnsCoin, null, 120, "event/countdown_story_bg", "bgm_secret",
                ],
            ]));
        Game.Tests.State.TestMasterDatabase.OpenDictionary(Db.Folder, SeriesTag, new Dictionary<string, string> { ["a"] = "A", ["b"] = "B" });
        // Pictures are installed for just the three paths that belong to events which are open and
        // have a banner.
        Game.Tests.Live.Play.InstalledPictures.Install(source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, ["event/open_9001", "event/marathon_9004", "event/countdown_9004"]));
    }

    [Fact]
    public void TheDialogOpensOnTheFilterTabAndTheSeriesTabShowsTheAccordion()
    {
        var dialog = OpenStory(selected: null);
        var (filterFrame, seriesFrame) = Frames(dialog);
        // Both frames exist from the start, and the tabs only switch which one is active.
        Assert.Equal((true, false), (filterFrame.ActiveInHierarchy, seriesFrame.ActiveInHierarchy));

        Tap(Host, TabButton(dialog, "SeriesTab"));

        Assert.Equal((false, true), (filterFrame.ActiveInHierarchy, seriesFrame.ActiveInHierarchy));
        // A and B are primary series and appear as main cells. The three secondary series all
        // belong to A, so B adds no accordion header.
        Assert.Equal(["A", "B"], Titles<StoryEventFilterMainCellItem>(dialog));
        Assert.Equal(["A1", "A2", "A3"], Titles<StoryEventFilterAccordion>(dialog));
    }

    [Fact]
    public void ChoosingASeriesAndTappingItAgainKeepsItAndYesReturnsIt()
    {
        var dialog = OpenStory(selected: 11);
        Tap(Host, TabButton(dialog, "SeriesTab"));
        Assert.Equal("11", SeriesChoice(dialog));

        Tap(Host, SeriesToggle(dialog, 12).SceneObject);
        // The second tap hits the toggle that is already on. As a radio choice it must stay on,
        // where a plain toggle would switch off and leave no series.
        Tap(Host, SeriesToggle(dialog, 12).SceneObject);

        Assert.Equal((false, true), (SeriesToggle(dialog, 11).IsToggleOn, SeriesToggle(dialog, 12).IsToggleOn));
        Tap(Host, DialogButton(dialog, "Yes"));
        Host.StepWhileClosing(dialog);
        var query = Assert.Single(_results)!.Get<FilterSorterQuery>(FilterDialogItem.QueryParamKey);
        // The description of a time choice has the form name, year, condition and selected,
        // divided by bars, with commas between choices. The first choice is taken and its label
        // removed, leaving "|0|All|True".
        Assert.Equal(("12", "|0|All|True"), (Describe(query, FilterCondType.StortEventSeries), Describe(query, FilterCondType.StoryEventTime).Split(',')[0].Replace("すべて", string.Empty, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both tabs are moved off their defaults so that each reset has something to spare. Resetting
    /// the series tab gives -1 and keeps H1; resetting the filter tab then gives All and keeps
    /// series 11.
    /// </summary>
    [Fact]
    public void EachTabResetsOnlyItsOwnGroups()
    {
        var dialog = OpenStory(selected: 12);
        Tap(Host, Toggle(dialog, _firstHalf).SceneObject);
        Tap(Host, TabButton(dialog, "SeriesTab"));

        Tap(Host, DialogButton(dialog, "WhiteCustomButton"));
        Assert.Equal(("-1", "H1"), (SeriesChoice(dialog), TimeChoice(dialog)));

        Tap(Host, SeriesToggle(dialog, 11).SceneObject);
        Tap(Host, TabButton(dialog, "FilterTab"));
        Tap(Host, DialogButton(dialog, "WhiteCustomButton"));
        Assert.Equal(("11", "All"), (SeriesChoice(dialog), TimeChoice(dialog)));
    }

    /// <summary>
    /// The dialog opens with series 12 selected, which the reset clears. Expanding and collapsing
    /// A2 makes the list bind its cells again, and a cell bound from the opening model instead of
    /// the current choice would switch 12 back on.
    /// </summary>
    [Fact]
    public void AfterAResetARecycledCellDoesNotBringTheOpeningSeriesBack()
    {
        var dialog = OpenStory(selected: 12);
        Tap(Host, TabButton(dialog, "SeriesTab"));
        Tap(Host, DialogButton(dialog, "WhiteCustomButton"));

        Tap(Host, Header(dialog, "A2").SceneObject);
        Host.StepFrames(30);
        Tap(Host, Header(dialog, "A2").SceneObject);
        Host.StepFrames(30);

        Assert.Equal("-1", SeriesChoice(dialog));
        Assert.DoesNotContain(SeriesToggles(dialog), toggle => toggle.IsToggleOn);
    }

    [Fact]
    public void EachHeaderTapExpandsItsSeriesAndTheBannerCellsFollowTheirEventCounts()
    {
        var dialog = OpenStory(selected: null);
        Tap(Host, TabButton(dialog, "SeriesTab"));

        foreach (var title in new[] { "A1", "A2", "A3" })
        {
            Tap(Host, Header(dialog, title).SceneObject);
            Host.StepFrames(30);
        }

        var accordion = dialog.ItemBase!.SceneObject.GetComponentInChildren<AccordionListVertical>()!;
        // Nodes 1000, 1001 and 1002 are A1, A2 and A3, with 0, 4 and 5 events. The sizes agree
        // with a base of 8 plus 58 for each started row of four: 8, 8 + 58 = 66 and 8 + 116 = 124.
        Assert.Equal([8f, 66f, 124f], new[] { 1000, 1001, 1002 }.Select(id => accordion.Model.CellInfos.Single(info => info.Node.Id == id && info.CellType == AccordionListCellType.Main).Size));
        // All three headers must show the expanded image at once, so opening one series does not
        // close another.
        Assert.All(Titles<StoryEventFilterAccordion>(dialog), title => Assert.Contains(Header(dialog, title).SceneObject.GetComponentsInChildren<Engine.UI.Image>(), image => image.SceneObject.Name == "Expanded"));
    }

    [Fact]
    public void OnlyAnOpenEventWithABannerShowsOneTheOthersKeepTheirSpaceAndAnIdOfTwoKindsShowsTheLaterStartsBanner()
    {
        var dialog = OpenStory(selected: null);
        Tap(Host, TabButton(dialog, "SeriesTab"));
        Tap(Host, Header(dialog, "A2").SceneObject);
        Host.StepFrames(30);

        var cell = dialog.ItemBase!.SceneObject.GetComponentsInChildren<StoryEventFilterBannerCellItem>().Single(banners => banners.Banners.Count > 0);
        // Event 9002 opens only at Now + 100 and 9003 has an empty banner path, so neither shows a
        // picture. For 9004 the countdown's banner wins over the marathon's because it starts
        // later.
        Assert.Equal(["event/open_9001", "event/countdown_9004"], cell.Banners.Select(banner => banner.GetCurrentImagePath()));
        var accordion = dialog.ItemBase.SceneObject.GetComponentInChildren<AccordionListVertical>()!;
        // The height is worked out from all four mapped events, not from the two visible banners.
        Assert.Equal(StoryEventToggleFilterSorterGroupViewImpl.CalculationBannerCellSize(4), accordion.Model.CellInfos.Single(info => info.Node.Id == 1001 && info.CellType == AccordionListCellType.Main).Size);
    }

    [Fact]
    public void ARecycledBannerCellShowsOnlyItsNewSeriesBannersAndReusesItsImages()
    {
        var dialog = OpenStory(selected: null);
        Tap(Host, TabButton(dialog, "SeriesTab"));
        var accordion = dialog.ItemBase!.SceneObject.GetComponentInChildren<AccordionListVertical>()!;
        // Reads the cell currently bound to a node, so it may be called only while that series is
        // expanded and on screen.
        StoryEventFilterBannerCellItem Shown(int nodeId) =>
            accordion.Model.CellInfos.Single(info => info.Node.Id == nodeId && info.CellType == AccordionListCellType.Main).CellReference!.SceneObject.GetComponentInChildren<StoryEventFilterBannerCellItem>()!;
        // Inactive images are counted too, so an image that was hidden for reuse does not look as
        // if it had been destroyed.
        int images() => dialog.ItemBase.SceneObject.GetComponentsInChildren<AsyncImage>(includeInactive: true).Count;
        void toggle(string title)
        {
            Tap(Host, Header(dialog, title).SceneObject);
            Host.StepFrames(30);
        }

        toggle("A2");
        var made = images();
        toggle("A2");
        toggle("A3");

        // Series 13's events have no rows, so the cell that showed series 12 now shows nothing.
        Assert.Empty(Shown(1002).Banners);
        // Looks past the cell's own list at the active images in the dialog, where a leftover
        // picture from series 12 would still carry a path.
        Assert.DoesNotContain(dialog.ItemBase.SceneObject.GetComponentsInChildren<AsyncImage>(), image => image.GetCurrentImagePath() is { Length: > 0 });

        toggle("A3");
        toggle("A2");
        Assert.Equal(["event/open_9001", "event/countdown_9004"], Shown(1001).Banners.Select(banner => banner.GetCurrentImagePath()));
        // An unchanged count after showing series 12 again means the cell used its existing images
        // and did not create more with each rebind.
        Assert.Equal(made, images());
    }

    /// <summary>
    /// The values must follow the column order of the marathon schema. Start and open time are
    /// separate, which lets an event have started without being open yet.
    /// </summary>
    private static object?[] Marathon(int id, long start, long open, string banner) =>
        [id, World.All, start, open, Now + 1000, Now + 2000, Now + 3000, "marathon", "event/marathon_bg", banner, "bgm", 1];

    private static (SceneObject Filter, SceneObject Series) Frames(CommonDialog dialog)
    {
        var frames = dialog.ItemBase!.SceneObject.Children;
        return (frames.Single(child => child.Name == "FilterFrame"), frames.Single(child => child.Name == "SeriesFrame"));
    }

    private static SceneObject TabButton(CommonDialog dialog, string name) =>
        dialog.ItemBase!.SceneObject.Children.Single(child => child.Name == "Tabs").Children.Single(child => child.Name == name);

    private static SceneObject DialogButton(CommonDialog dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().Single(button => button.SceneObject.Name == name).SceneObject;

    /// <summary>
    /// Inactive toggles are dropped, so the list is filled only while the series tab is showing.
    /// </summary>
    private static List<FilterSorterToggle> SeriesToggles(CommonDialog dialog) =>
        [.. Toggles(dialog).Where(toggle => toggle.Data is StoryEventSeriesFilter && toggle.SceneObject.ActiveInHierarchy)];

    private static FilterSorterToggle SeriesToggle(CommonDialog dialog, int seriesId) =>
        SeriesToggles(dialog).Single(toggle => ((StoryEventSeriesFilter)toggle.Data!).SeriesId == seriesId);

    /// <summary>
    /// Headers are found by their displayed text, so titles must be unique; Single throws on a
    /// duplicate or a missing one.
    /// </summary>
    private static StoryEventFilterAccordion Header(CommonDialog dialog, string title) =>
        dialog.ItemBase!.SceneObject.GetComponentsInChildren<StoryEventFilterAccordion>()
            .Single(header => header.SceneObject.GetComponentInChildren<Tolvane.Extends.LocalizedText>()!.Text == title);

    private static string[] Titles<T>(CommonDialog dialog)
        where T : Component =>
        [.. dialog.ItemBase!.SceneObject.GetComponentsInChildren<T>().Select(part => part.SceneObject.GetComponentInChildren<Tolvane.Extends.LocalizedText>()!.Text)];

    /// <summary>
    /// Reads the dialog's present choice without pressing Yes. The query is only a wrapper for
    /// Describe, so its null sorter and its order have no effect. With no series chosen the result
    /// is "-1".
    /// </summary>
    private static string SeriesChoice(CommonDialog dialog) =>
        Describe(new FilterSorterQuery(((FilterDialogItem)dialog.ItemBase!).GetFilterQuery(), null, SortOrder.Asc), FilterCondType.StortEventSeries);

    /// <summary>
    /// Takes the third field between the bars, the condition, so "2025年上期|2025|H1" gives "H1".
    /// </summary>
    private static string TimeChoice(CommonDialog dialog) =>
        Describe(new FilterSorterQuery(((FilterDialogItem)dialog.ItemBase!).GetFilterQuery(), null, SortOrder.Asc), FilterCondType.StoryEventTime).Split('|')[2];

    /// <summary>
    /// A null selection equals none of the ids, so all three series start switched off. The last
    /// argument, 1, places each of them under primary series A.
    /// </summary>
    private CommonDialog OpenStory(int? selected)
    {
        List<IFilterSorter> series =
        [
            new StoryEventSeriesFilter("A1", 11, selected == 11, 1),
            new StoryEventSeriesFilter("A2", 12, selected == 12, 1),
            new StoryEventSeriesFilter("A3", 13, selected == 13, 1),
        ];
        // Both groups allow a single choice, and the model has no sort group because this scene
        // offers no sort keys.
        var model = new FilterSorter(
            [
                new ModelFilterGroup(FilterCondType.StoryEventTime, [_allTime, _firstHalf], FilterSorterSelectType.Unique, 4, false),
                new StoryEventSeriesFilterGroup(FilterCondType.StortEventSeries, series, FilterSorterSelectType.Unique),
            ],
            null);
        return OpenSettled(Host, StoryEventFilterDialogItem.OpenDialog, FilterDialogItem.CreateParameter(FilterSorterScene.EventStorySelect, model), _results);
    }
}
