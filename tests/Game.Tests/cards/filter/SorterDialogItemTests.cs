/*
 * Drives the sort dialog and the sort button as a user would, by tapping scene objects and
 * stepping frames on the test host. The constructor prepares the host, opens the master data and
 * starts recording sound cues; each dialog then hands its closing bag to the results list. A test
 * opens a dialog, taps, steps until it has closed, and only then reads the bag. The button test
 * takes the other route, where the button opens the dialog itself and reports queries through a
 * callback.
 */
using Engine;
using Engine.Bundles;
using Engine.UI;
using Game.Tests.View.Dialog;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Game.Tests.Cards.Filter.FilterDialogDriver;

namespace Game.Tests.Cards.Filter;

/// <summary>The sort dialog's keys, width, padding and order switch, and the sort button that opens it and reports the query.</summary>
public sealed class SorterDialogItemTests : FilterSorterMasterTest
{
    /// <summary>
    /// Holds all dialog sounds played during the test, so assertions must pick out the switch cue
    /// with IsSwitchCue.
    /// </summary>
    private readonly List<SoundCueInfo> _played = [];
    private readonly List<IMemory?> _results = [];

    public SorterDialogItemTests()
        : base(FilterDialogDriver.Screen)
    {
        Prepare(Host);
        Open();
        DialogSound.Played += _played.Add;
    }

    /// <summary>
    /// Removing the handler works because two delegates over the same list and method are equal. It
    /// is removed before the base teardown, so nothing played there is recorded.
    /// </summary>
    public override void Dispose()
    {
        DialogSound.Played -= _played.Add;
        base.Dispose();
    }

    [Theory]
    [InlineData(FilterSorterScene.Album, 510f, false)]
    [InlineData(FilterSorterScene.CardList, 760f, true)]
    public void TheKeysWidenTheGridAndTheFrameByTheirCount(FilterSorterScene scene, float minWidth, bool horizonLarge)
    {
        var dialog = OpenSorter(SorterDialogItem.CreateParameter(scene));

        // The album has fewer keys and gets the narrow grid at 510 in a normal frame; the card
        // list needs 760 and the large frame.
        Assert.Equal(minWidth, Grid(dialog).GetComponent<LayoutElement>()!.MinWidth);
        Assert.Equal(horizonLarge, dialog.ItemBase!.IsHorizonLarge);
        Assert.Equal("並び替え", dialog.Title());
    }

    [Theory]
    [InlineData(FilterSorterScene.ContentBoardList, 60, 62)]
    [InlineData(FilterSorterScene.CardList, 0, 0)]
    public void TheContentBoardListPadsItsKeyGrid(FilterSorterScene scene, int top, int bottom)
    {
        var dialog = OpenSorter(SorterDialogItem.CreateParameter(scene));

        var padding = Grid(dialog).GetComponent<GridLayoutGroup>()!.Padding;
        Assert.Equal((top, bottom), (padding.Top, padding.Bottom));
    }

    /// <summary>
    /// The switch is on for ascending and off for descending. Setting it up for the opening order
    /// must not sound like a user's change, so no switch cue may have been played yet.
    /// </summary>
    [Fact]
    public void ADescendingModelOpensSwitchedOffAndYesReturnsItsKeyAndOrder()
    {
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);
        query.Order = SortOrder.Desc;
        // Built from the same query as the dialog, this model supplies the expected values, so the
        // test does not depend on which key is the default.
        var model = FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, query);
        var dialog = OpenSorter(SorterDialogItem.CreateParameter(FilterSorterScene.CardList, query));

        Assert.False(Switch(dialog).IsOn);
        Assert.DoesNotContain(_played, IsSwitchCue);
        Tap(Host, Button(dialog, "Yes"));
        Host.StepWhileClosing(dialog);

        var result = Assert.Single(_results)!;
        Assert.True(result.Get<bool>(SorterDialogItem.ShouldFilterParamKey));
        var chosen = result.Get<FilterSorterQuery>(SorterDialogItem.QueryParamKey);
        Assert.Equal((model.SorterGroup!.CondList.Single(choice => choice.IsSelected).Name, SortOrder.Desc), (((SorterInfo)chosen.Sorter!).Name, chosen.Order));
        // The sort dialog does not edit filters but must hand them back complete, with the same
        // groups in the same order and the same selected choices, or confirming a sort would lose
        // the user's filter.
        Assert.Equal(model.FilterGroups.Select(group => group.CondType), chosen.Filters.Keys);
        foreach (var group in model.FilterGroups)
        {
            Assert.Equal(group.CondList.Where(choice => choice.IsSelected).Select(ValueOf), chosen.Filters[group.CondType].Select(ValueOf));
        }
    }

    /// <summary>
    /// The switch is tapped three times, so it ends opposite to where it opened. The card list
    /// opens descending, so it goes off, on, off, on and returns ascending. Each tap must add
    /// exactly one cue.
    /// </summary>
    [Fact]
    public void EveryChangeOfTheOrderPlaysOneCueAndAnotherKeyCanBeChosen()
    {
        var dialog = OpenSorter(SorterDialogItem.CreateParameter(FilterSorterScene.CardList));
        var opening = Switch(dialog).IsOn;
        var other = Toggles(dialog).First(toggle => !toggle.IsToggleOn);

        Tap(Host, Switch(dialog).SceneObject);
        Host.StepFrames(10);
        Assert.Single(_played, IsSwitchCue);
        Tap(Host, Switch(dialog).SceneObject);
        Host.StepFrames(10);
        Assert.Equal(2, _played.Count(IsSwitchCue));
        Tap(Host, Switch(dialog).SceneObject);
        Host.StepFrames(10);
        Tap(Host, other.SceneObject);
        Tap(Host, Button(dialog, "Yes"));
        Host.StepWhileClosing(dialog);

        var chosen = Assert.Single(_results)!.Get<FilterSorterQuery>(SorterDialogItem.QueryParamKey);
        Assert.Equal((other.Data, opening ? SortOrder.Desc : SortOrder.Asc), (chosen.Sorter, chosen.Order));
    }

    /// <summary>
    /// The back key counts as No. The bag then says false and has no query entry at all, so a
    /// caller must check the flag before reading the query.
    /// </summary>
    [Fact]
    public void NoHandsBackOnlyNotToSort()
    {
        var dialog = OpenSorter(SorterDialogItem.CreateParameter(FilterSorterScene.CardList));

        Host.BackKey();

        var result = Assert.Single(_results)!;
        Assert.False(result.Get<bool>(SorterDialogItem.ShouldFilterParamKey));
        Assert.False(result.ContainsKey(SorterDialogItem.QueryParamKey));
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void ASceneWithoutSortRowsBuildsNoKeysAndReturnsNoKey()
    {
        var dialog = OpenSorter(SorterDialogItem.CreateParameter(FilterSorterScene.EventStorySelect));

        // The key grid is still in the dialog but inactive, which is why the Grid helper includes
        // inactive objects in its search.
        Assert.False(Grid(dialog).ActiveSelf);
        Tap(Host, Button(dialog, "Yes"));
        Host.StepWhileClosing(dialog);

        Assert.Null(Assert.Single(_results)!.Get<FilterSorterQuery>(SorterDialogItem.QueryParamKey).Sorter);
        // The button for such a scene has no key to name and shows an empty label.
        Assert.Equal(string.Empty, Label(SortButton(FilterSorterScene.EventStorySelect, [])));
    }

    /// <summary>
    /// Setup reports the first query by itself, so the count is one before any tap. Yes adds a
    /// second report, and No adds none and leaves the arrow alone. The arrow stands at 180 degrees
    /// for descending and 0 for ascending.
    /// </summary>
    [Fact]
    public void TheButtonShowsTheKeyAndArrowAndReportsOnSetupAndAfterYesButNotAfterNo()
    {
        var reported = new List<FilterSorterQuery>();
        var button = SortButton(FilterSorterScene.CardList, reported);
        var model = FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, null);
        // The card list sorts by total ability, strongest first.
        Assert.Equal((model.SorterGroup!.CondList.Single(choice => choice.IsSelected).Name, SortOrder.Desc, 180f), (Label(button), model.SorterGroup.Order, Angle(button)));
        Assert.Single(reported);

        Tap(Host, button.SceneObject);
        // The button opens the dialog without returning it, so it is taken from the top of the
        // dialog stack and settled before the next tap.
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Tap(Host, Switch(dialog).SceneObject);
        Host.StepFrames(10);
        Tap(Host, Button(dialog, "Yes"));
        Host.StepWhileClosing(dialog);
        Assert.Equal((2, SortOrder.Asc, 0f), (reported.Count, reported[^1].Order, Angle(button)));

        Tap(Host, button.SceneObject);
        dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Tap(Host, Button(dialog, "NoButton"));
        Host.StepWhileClosing(dialog);
        Assert.Equal((2, 0f), (reported.Count, Angle(button)));
    }

    private static bool IsSwitchCue(SoundCueInfo cue) => cue.Equals(SoundDM.GetCueInfo(SoundEvent.SortDialogOnoff));

    private static SceneObject Grid(CommonDialog dialog) => dialog.ItemBase!.SceneObject.GetComponentInChildren<FilterSorterGroupView>(includeInactive: true)!.SceneObject;

    private static ToggleSwitch Switch(CommonDialog dialog) => dialog.ItemBase!.SceneObject.GetComponentInChildren<ToggleSwitch>()!;

    private static SceneObject Button(CommonDialog dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().Single(button => button.SceneObject.Name == name).SceneObject;

    private CommonDialog OpenSorter(IMemory bag) => OpenSettled(Host, SorterDialogItem.OpenDialog, bag, _results);

    private static string Label(SorterButton view) => view.SceneObject.GetComponentInChildren<Tolvane.Extends.LocalizedText>()!.Text;

    /// <summary>
    /// Only direct children are searched, so the icon must stay immediately below the button's
    /// root.
    /// </summary>
    private static float Angle(SorterButton view) => view.SceneObject.Children.Single(child => child.Name == "OrderIcon").Transform.LocalEulerAngles.Z;

    /// <summary>The sort button on a screen canvas, set up for the scene.</summary>
    private SorterButton SortButton(FilterSorterScene scene, List<FilterSorterQuery> reported)
    {
        // The view is made active and given one frame before Setup, which already invokes the
        // callback once.
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        var view = AssetLoader.Load<SceneObjectTemplate>(ContentBuilder.BuiltIn.Common.FilterDialogFamily.SorterButtonPath).Instantiate(canvas.Transform).GetComponent<SorterButton>()!;
        view.SceneObject.SetActive(true);
        Host.StepFrame();
        view.Setup(scene, reported.Add);
        return view;
    }
}
