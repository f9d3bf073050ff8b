/*
 * Drives the filter dialogs on a headless host, from opening to the bag handed back on closing. A
 * test opens its master tables, builds a parameter bag for a scene, with or without a ready model,
 * and opens the dialog through OpenRich or OpenPlain, which let it settle and lay out before
 * anything is tapped. Taps go through the event system, so a button must really be reachable on
 * screen. After Yes or No the host is stepped until the dialog has closed, and only then does
 * _results hold the bag to check.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using static Game.Tests.Cards.Filter.FilterDialogDriver;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using ModelFilterGroup = Tolvane.DM.FilterGroup;

namespace Game.Tests.Cards.Filter;

/// <summary>The rich and plain filter dialogs over the sample master: frames by scene, reset, the result bags and the ready model.</summary>
public sealed class FilterDialogItemTests : FilterSorterMasterTest
{
    /// <summary>
    /// Filled by the dialog callback. xUnit builds a new instance for each case, so the list starts
    /// empty, and Assert.Single on it also proves that the callback ran exactly once.
    /// </summary>
    private readonly List<IMemory?> _results = [];

    /// <summary>
    /// The base constructor creates the host with the driver's screen; Prepare then adds the event
    /// system, without which no tap would arrive.
    /// </summary>
    public FilterDialogItemTests()
        : base(FilterDialogDriver.Screen) => Prepare(Host);

    /// <summary>
    /// Each number is the complete attribute set, cast to the flags enum and compared for equality,
    /// so one flag gained or lost fails the case.
    /// </summary>
    [Theory]
    [InlineData(FilterSorterScene.CardList, 10278)]
    [InlineData(FilterSorterScene.ContentBoardList, 10278)]
    [InlineData(FilterSorterScene.EventStorySelect, 10278)]
    [InlineData(FilterSorterScene.Album, 34854)]
    [InlineData(FilterSorterScene.SideStorySelect, 34854)]
    [InlineData(FilterSorterScene.StillList, 550)]
    [InlineData(FilterSorterScene.PresentBox, 550)]
    public void EachSceneOpensItsFrame(FilterSorterScene scene, int attribute)
    {
        Open();

        var dialog = OpenRich(FilterDialogItem.CreateParameter(scene));

        Assert.Equal((Attr)attribute, dialog.ItemBase!.Attribute);
        // The reset label must appear exactly when the frame has the white custom button, so this
        // holds for scenes with and without reset.
        Assert.Equal(dialog.ItemBase.HasWhiteCustomButton, dialog.Labels().Contains("リセット"));
    }

    [Fact]
    public void TheEventStoryChaptersTakeTheSmallFrameWhileStoryStatusIsClosed()
    {
        // An empty restriction table is what closes story status here; with the sample's own table
        // the same scene opens the larger frame expected in the theory above.
        Open(new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, []));

        var dialog = OpenRich(FilterDialogItem.CreateParameter(FilterSorterScene.EventStorySelect));

        Assert.Equal(Attr.YesButton | Attr.NoButton | Attr.YellowFrame | Attr.HorizonLarge, dialog.ItemBase!.Attribute);
        Assert.True(((RichFilterDialogItem)dialog.ItemBase).IsShortWidth);
    }

    [Fact]
    public void ResettingTwiceLeavesWhatOneResetLeavesAndTheDialogStaysOpen()
    {
        Open();
        var dialog = OpenRich(FilterDialogItem.CreateParameter(FilterSorterScene.CardList));
        var item = (FilterDialogItem)dialog.ItemBase!;
        var opening = Query(item);
        Tap(Host, Toggles(dialog).First(toggle => toggle.Data is CardRarityFilter).SceneObject);
        // Proves that the tap changed the query, so that the reset has something to undo.
        Assert.NotEqual(opening, Query(item));

        Tap(Host, ResetButton(dialog));
        // Query text and toggle states are taken together, because a reset could restore the model
        // and leave the toggles behind, or the reverse.
        var once = (Query(item), States(dialog));
        Tap(Host, ResetButton(dialog));

        Assert.Equal(once, (Query(item), States(dialog)));
        Assert.True(dialog.IsOpen());
    }

    [Fact]
    public void YesHandsBackTheQueryOfEveryGroupInModelOrderAfterTheGroupsAreGone()
    {
        Open();
        var dialog = OpenRich(FilterDialogItem.CreateParameter(FilterSorterScene.CardList));
        // A second model, built for the same scene without a query, serves as the expectation. It
        // is separate from the dialog's own, which is why the sorter is compared by name below.
        var model = FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, null);
        // Taken before the tap, since the toggle can no longer be found once the dialog has
        // closed; its liveness is checked at the end.
        var oneChoice = Toggles(dialog).First(toggle => toggle.Data is CardAttributeFilter);

        Tap(Host, YesButton(dialog));
        Host.StepWhileClosing(dialog);

        var bag = Assert.Single(_results)!;
        Assert.True(bag.Get<bool>(FilterDialogItem.ShouldFilterParamKey));
        var query = bag.Get<FilterSorterQuery>(FilterDialogItem.QueryParamKey);
        // Compares the sequence, so the kinds must come in the order of the model's groups as well
        // as being complete.
        Assert.Equal(model.FilterGroups.Select(group => group.CondType), query.Filters.Keys);
        Assert.Equal(model.SorterGroup!.CondList.Single(choice => choice.IsSelected).Name, ((SorterInfo)query.Sorter!).Name);
        Assert.Equal(model.SorterGroup.Order, query.Order);
        Assert.False(SceneObject.IsAlive(oneChoice.SceneObject));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoAndTheBackKeyHandBackOnlyNotToFilter(bool backKey)
    {
        Open();
        var dialog = OpenRich(FilterDialogItem.CreateParameter(FilterSorterScene.CardList));

        if (backKey)
        {
            Host.BackKey();
        }
        else
        {
            Tap(Host, NoButton(dialog));
            Host.StepWhileClosing(dialog);
        }

        var bag = Assert.Single(_results)!;
        Assert.False(bag.Get<bool>(FilterDialogItem.ShouldFilterParamKey));
        // The query key must be absent, not merely null, so a caller has to read
        // ShouldFilterParamKey before asking for the query.
        Assert.False(bag.ContainsKey(FilterDialogItem.QueryParamKey));
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void TheCallbackRunsOnlyOnceTheGroupViewsAreClosed()
    {
        Open();
        // The callback is passed in before any toggle exists, so it captures this list and reads
        // the element only when it runs.
        var oneChoice = new List<FilterSorterToggle>();
        bool? aliveInCallback = null;
        var dialog = FilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(FilterSorterScene.CardList), _ => aliveInCallback = SceneObject.IsAlive(oneChoice[0].SceneObject));
        Host.Settle(dialog);
        oneChoice.Add(Toggles(dialog).First(toggle => toggle.Data is CardAttributeFilter));

        Tap(Host, YesButton(dialog));
        Host.StepWhileClosing(dialog);

        // The flag starts as null, and Assert.False rejects null too, so a callback that never ran
        // also fails here.
        Assert.False(aliveInCallback);
    }

    [Fact]
    public void AReadyModelIsUsedAsItStandsAndItsSorterAndOrderPassThrough()
    {
        Open();
        var sticker = new StickerFilter("ステッカー", StickerFilterCond.ScoreBattle, true);
        var key = new SorterInfo("レベル順", SortCond.Level, true);
        // The scene is CardList but the model has only a sticker group, so a query with just that
        // kind shows that the scene's own groups were not added.
        var model = new FilterSorter(
            [new ModelFilterGroup(FilterCondType.Sticker, [sticker], FilterSorterSelectType.Plural, 3, false)],
            new SorterGroup([new SorterInfo("ID順", SortCond.Id, false), key], SortOrder.Desc, 2));
        var dialog = OpenRich(FilterDialogItem.CreateParameter(FilterSorterScene.CardList, model));

        Tap(Host, YesButton(dialog));
        Host.StepWhileClosing(dialog);

        var query = Assert.Single(_results)!.Get<FilterSorterQuery>(FilterDialogItem.QueryParamKey);
        Assert.Equal([FilterCondType.Sticker], query.Filters.Keys);
        Assert.Same(sticker, Assert.Single(query.Filters[FilterCondType.Sticker]));
        // Level is the selected key although it is second in the list, and Desc comes straight
        // from the sorter group.
        Assert.Equal((key, SortOrder.Desc), (query.Sorter, query.Order));
    }

    [Fact]
    public void WithoutASorterGroupTheQueryHasNoKeyAndAscends()
    {
        Open();
        // The only choice is not selected, so the query still has an entry for Sticker, but an
        // empty one.
        var model = new FilterSorter([new ModelFilterGroup(FilterCondType.Sticker, [new StickerFilter("ステッカー", StickerFilterCond.ScoreBattle, false)], FilterSorterSelectType.Plural, 3, false)], null);
        var dialog = OpenRich(FilterDialogItem.CreateParameter(FilterSorterScene.StickerList, model));

        Tap(Host, YesButton(dialog));
        Host.StepWhileClosing(dialog);

        var query = Assert.Single(_results)!.Get<FilterSorterQuery>(FilterDialogItem.QueryParamKey);
        Assert.Equal((null, SortOrder.Asc), (query.Sorter, query.Order));
        Assert.Empty(query.Filters[FilterCondType.Sticker]);
    }

    [Fact]
    public void ASecondGroupOfAKindIsReportedAndLeftOutWhileTheDialogOpens()
    {
        Open();
        // Collection must start before the dialog opens, because the second group is reported
        // while the groups are being built.
        var reports = Game.Tests.Foundation.CrashReports.StartCrashReports();
        var first = new CardRarityFilter("R", CardRarity.Rare, true);
        var model = new FilterSorter(
            [
                new ModelFilterGroup(FilterCondType.CardRarity, [first], FilterSorterSelectType.Plural, 2, false),
                new ModelFilterGroup(FilterCondType.CardRarity, [new CardRarityFilter("N", CardRarity.Normal, true)], FilterSorterSelectType.Plural, 2, false),
            ],
            null);

        var dialog = OpenRich(FilterDialogItem.CreateParameter(FilterSorterScene.CardList, model));

        Assert.True(dialog.IsOpen());
        // The null stands for the All toggle, which has no data. Sorting puts it last, so the
        // check does not depend on where All is laid out; the N choice of the second group must
        // not appear.
        Assert.Equal([first, null], Toggles(dialog).Select(toggle => toggle.Data).OrderBy(data => data is null));
        Assert.Contains(Game.Tests.Foundation.CrashReports.CrashMessages(reports), report => report.Contains("second group", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(FilterSorterScene.StillList, true)]
    [InlineData(FilterSorterScene.SuitList, false)]
    public void ThePlainLayoutWidensAtThreeCellsInAll(FilterSorterScene scene, bool horizonLarge)
    {
        // Both scenes get one card group with the same single choice, so the difference in width
        // comes from the scene and not from its rows.
        OpenStillAndSuit(withIdols: false);

        var dialog = OpenSettled(Host, OpenPlain, FilterDialogItem.CreateParameter(scene), _results);

        Assert.Equal(horizonLarge, dialog.ItemBase!.IsHorizonLarge);
        Assert.Equal("絞り込み", dialog.Title());
        // The group frame is two levels above its toggle, and its title is looked up from there.
        Assert.Equal(FilterSorterDM.GetFrameTitle(FilterCondType.Card), FilterDialogItem.GetTitleTextView(Toggles(dialog)[0].SceneObject.Parent!.Parent!)!.Text);
    }

    [Fact]
    public void TheWideFrameRefusesSeveralGroups()
    {
        // The idol row gives StillList a second group, the 2 in the message below.
        OpenStillAndSuit(withIdols: true);
        var bag = FilterDialogItem.CreateParameter(FilterSorterScene.StillList);
        bag.Set(FilterDialogItem.WideFrameKey, true);

        // The refusal is raised while opening, so no dialog is left to settle and the callback may
        // be null.
        var error = Assert.Throws<InvalidOperationException>(() => OpenPlain(bag, null));

        Assert.Equal("WideFrame expected single groups, filter/sorter has 2 groups.", error.Message);
    }

    /// <summary>
    /// Opens the item by its asset path instead of through FilterDialogItem.OpenDialog, and drops
    /// the first callback argument to match the shape OpenSettled expects.
    /// </summary>
    private static CommonDialog OpenPlain(IMemory bag, Action<IMemory?>? callback) =>
        CommonDialog.Open(AssetPath.FilterDialogItemPath, bag, (_, result) => callback?.Invoke(result));

    /// <summary>
    /// Flattens the query to text such as "Kind:a,b;Kind:" so that two moments can be compared by
    /// value. A kind with nothing chosen keeps its name, and both the order of kinds and the order
    /// of choices count.
    /// </summary>
    private static string Query(FilterDialogItem item) =>
        string.Join(";", item.GetFilterQuery().Select(entry => $"{entry.Key}:{string.Join(",", entry.Value.Select(ValueOf))}"));

    private static SceneObject YesButton(CommonDialog dialog) => Button(dialog, "Yes");

    private static SceneObject NoButton(CommonDialog dialog) => Button(dialog, "NoButton");

    private static SceneObject ResetButton(CommonDialog dialog) => Button(dialog, "WhiteCustomButton");

    /// <summary>
    /// Finds a button by its object name anywhere below the dialog. Single raises when there is
    /// none or more than one, so renaming a button breaks these tests at once.
    /// </summary>
    private static SceneObject Button(CommonDialog dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().Single(button => button.SceneObject.Name == name).SceneObject;

    /// <summary>
    /// SuitList keeps its one card group in both cases; withIdols adds an idol group to StillList
    /// only.
    /// </summary>
    private void OpenStillAndSuit(bool withIdols) =>
        Open(
            new MasterTable("m_filter", SystemSchema.Filter,
                [[FilterSorterScene.SuitList, FilterCondType.Card, 1], [FilterSorterScene.StillList, FilterCondType.Card, 1], .. withIdols ? new[] { new object[] { FilterSorterScene.StillList, FilterCondType.Idol, 2 } } : []]),
            new MasterTable("m_filter_card", SystemSchema.FilterCard, [[FilterSorterScene.SuitList, CardFilterCond.All, 1, 1], [FilterSorterScene.StillList, CardFilterCond.All, 1, 1]]));

    /// <summary>
    /// Every bag the dialog hands back lands in _results, so a test that opens with this needs no
    /// callback of its own.
    /// </summary>
    private CommonDialog OpenRich(IMemory bag) => OpenSettled(Host, FilterDialogItem.OpenDialog, bag, _results);
}
