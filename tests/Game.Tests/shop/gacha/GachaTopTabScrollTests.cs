using System.Numerics;
using Engine.UI;
using Game.Tests.Cards.Filter;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The gacha top screen's tab list on the scene's built-in template over many listed groups: the arrows, the snap after
/// a drag, the neighbour of the chosen tab brought into view, and the tab chosen for the one that left the view; taps
/// and drags go through the event system, the scrolls run on the virtual clock.
/// </summary>
public sealed class GachaTopTabScrollTests : SampleMasterServerTest
{
    // Six paid-currency groups behind an item group: more than the four tabs the viewport holds.
    private static readonly int[] Listed =
    [
        GachaFacts.DailyTicketGroupId, GachaFacts.CoinGroupId, GachaFacts.FreeOnceGroupId, GachaFacts.ResetStepupGroupId,
        GachaFacts.LastingStepupGroupId, GachaFacts.IdolSelectGroupId, GachaFacts.LimitedGroupId,
    ];

    private static readonly int[] PaidOrder = [.. Listed.Skip(1)];

    private readonly GachaTop _top;
    private readonly int _userId;

    public GachaTopTabScrollTests()
    {
        OpenDictionary("gacha");
        OpenDictionary("item");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        _userId = LogInAsShowcase();
        Server.Controls.SetListedGachaGroups(_userId, Listed);
        Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteItemPictures, ContentBuilder.Packs.DemoAssets.WriteGachaBanners);
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(Tolvane.SceneInfo.Gacha.Name, null);
        _top = GachaTopEntry.SubSceneOfTemplate<GachaTop>();
    }

    public static TheoryData<int, int> Entries => new()
    {
        { GachaFacts.CoinGroupId, 0 },
        { GachaFacts.LastingStepupGroupId, 0 },
        { GachaFacts.IdolSelectGroupId, 1 },
        { GachaFacts.LimitedGroupId, 2 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void AGroupChosenBelowTheFirstPageIsBroughtUpToTheBottomOfTheView(int groupId, int scrollIndex)
    {
        Enter(groupId);

        Assert.Equal((4, 2), (_top.MaxVisibleTabCount, _top.MaxTopEndTabIndex));
        Assert.Equal(PaidOrder, _top.Tabs.Where(tab => tab.SceneObject.ActiveSelf).Select((_, k) => PaidOrder[k]));
        Assert.Equal(scrollIndex, _top.ScrollTabIndex);
        AssertPlacedAt(scrollIndex);
        Assert.Equal((scrollIndex > 0, scrollIndex < 2), Arrows());
    }

    [Fact]
    public void TheArrowsScrollByOneTabAndTheChosenTabThatLeftTheViewGivesWayToTheEdgeTab()
    {
        Enter(GachaFacts.CoinGroupId);

        Tap(_top.TabNextButton!);
        Settle(GachaTop.ManualScrollDuration);

        Assert.Equal(1, _top.ScrollTabIndex);
        AssertPlacedAt(1);
        Assert.Equal(GachaFacts.FreeOnceGroupId, _top.SelectedGroup?.Id);
        Assert.Equal((true, true), Arrows());

        Tap(_top.TabNextButton!);
        Settle(GachaTop.ManualScrollDuration);

        Assert.Equal((2, GachaFacts.ResetStepupGroupId), (_top.ScrollTabIndex, _top.SelectedGroup?.Id));
        Assert.Equal((true, false), Arrows());

        Tap(_top.TabPrevButton!);
        Tap(_top.TabPrevButton!);
        Settle(GachaTop.ManualScrollDuration);

        Assert.Equal(0, _top.ScrollTabIndex);
        AssertPlacedAt(0);
        Assert.Equal(GachaFacts.ResetStepupGroupId, _top.SelectedGroup?.Id);
        Assert.Equal((false, true), Arrows());
    }

    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(1.4f, 1)]
    [InlineData(1.7f, 2)]
    public void ADragEndingBetweenTabsSnapsToTheNearerAndTheChosenTabFollowsIntoTheView(float tabs, int snapped)
    {
        Enter(GachaFacts.CoinGroupId);

        Drag(tabs);
        Settle(GachaTop.ManualScrollDuration);

        Assert.Equal(snapped, _top.ScrollTabIndex);
        AssertPlacedAt(snapped);
        Assert.Equal(PaidOrder[snapped], _top.SelectedGroup?.Id);
    }

    [Fact]
    public void ADragAgainstTheEndStaysThereAndArrowsTakeOverFromIt()
    {
        Enter(GachaFacts.CoinGroupId);

        Drag(5f);
        Settle(GachaTop.ManualScrollDuration);

        Assert.Equal(_top.MaxTopEndTabIndex, _top.ScrollTabIndex);
        Tap(_top.TabPrevButton!);
        Settle(GachaTop.ManualScrollDuration);
        Assert.Equal(_top.MaxTopEndTabIndex - 1, _top.ScrollTabIndex);
        AssertPlacedAt(_top.MaxTopEndTabIndex - 1);
    }

    [Theory]
    [InlineData(GachaFacts.CoinGroupId, 2, GachaFacts.ResetStepupGroupId, 0)]
    [InlineData(GachaFacts.CoinGroupId, 3, GachaFacts.LastingStepupGroupId, 1)]
    [InlineData(GachaFacts.LimitedGroupId, 2, GachaFacts.ResetStepupGroupId, 1)]
    [InlineData(GachaFacts.LimitedGroupId, 4, GachaFacts.IdolSelectGroupId, 2)]
    public void ATabChosenAtAnEdgeOfTheViewBringsItsNeighbourBeyondIntoViewAndOneInsideScrollsNothing(int entered, int tab, int chosen, int scrolled)
    {
        Enter(entered);

        Tap(_top.Tabs[tab].Button!);
        Settle(GachaTop.AutoScrollDuration);

        Assert.Equal((chosen, scrolled), (_top.SelectedGroup?.Id, _top.ScrollTabIndex));
        AssertPlacedAt(scrolled);
    }

    [Fact]
    public void AScreenLoadedAgainWithMoreTabsLaysThemOutBeforeBringingTheChosenTabIntoView()
    {
        // The item group and three paid-currency groups: the viewport holds them all.
        Server.Controls.SetListedGachaGroups(_userId, [.. Listed.Take(4)]);
        Enter(GachaFacts.CoinGroupId);
        Assert.Equal(0, _top.MaxTopEndTabIndex);

        Server.Controls.SetListedGachaGroups(_userId, Listed);
        Enter(GachaFacts.LimitedGroupId);

        Assert.Equal(2, _top.ScrollTabIndex);
        AssertPlacedAt(2);
    }

    [Fact]
    public void ATurnBetweenKindsPlacesTheTabsOnTheNextFrame()
    {
        Enter(GachaFacts.LimitedGroupId);
        Assert.Equal(2, _top.ScrollTabIndex);

        // Over to the items and back before a frame: the list is back at its top, and the scrolled place is applied
        // again once the tabs shown have been laid out.
        _top.TabTypeGroup!.SetActive((int)GachaTop.TabType.Item);
        _top.TabTypeGroup.SetActive((int)GachaTop.TabType.Prism);
        Assert.Equal(GachaTop.VerticalNormalizedPositionBaseValue, _top.TabScroll!.VerticalNormalizedPosition);

        Host.StepFrame();
        Assert.Equal(2, _top.ScrollTabIndex);
        Assert.NotEqual(GachaTop.VerticalNormalizedPositionBaseValue, _top.TabScroll.VerticalNormalizedPosition);
        var placed = _top.TabScroll.VerticalNormalizedPosition;

        Host.StepFrames(3);
        Assert.Equal(placed, _top.TabScroll.VerticalNormalizedPosition);
        AssertPlacedAt(2);
    }

    private void Enter(int groupId)
    {
        GachaTopEntry.Enter(_top, groupId, WaitFor, Reactions);
        // The test's reactions leave the requests' loading barrier up, which the scene's own load would have cleared.
        Tolvane.View.Common.Loading.HideAll();
        // The layout's pass, then the placement a frame later, and the barrier's fade.
        Host.Advance(1000);

        // The limited group is new, so showing it opens its appeal over the tabs; these tests are about the tabs. The
        // appeal's notice comes from the server and its pictures load on workers, so it is waited for before it is closed.
        if (groupId == GachaFacts.LimitedGroupId)
        {
            RunUntilWithServer(() => Tolvane.View.Common.Dialog.Base.VisibleDialogs.Any(dialog => dialog.IdleState), "the new group's appeal");
        }

        Tolvane.View.Common.Dialog.Base.CloseAll();
        Host.Advance(500);
    }

    private void Settle(float seconds) => Host.Advance((seconds * 1000.0) + 100.0);

    private void Tap(Tolvane.Extends.SimpleButton button) => FilterDialogDriver.Tap(Host, button.SceneObject);

    // A press in the list, a move past the drag threshold where the drag begins, a move up by the given number of
    // tabs, held still for a moment so nothing flings on, and a release.
    private void Drag(float tabs)
    {
        var viewport = new Vector3[4];
        var first = new Vector3[4];
        var second = new Vector3[4];
        _top.TabScroll!.Viewport!.GetWorldCorners(viewport);
        _top.Tabs[0].SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(first);
        _top.Tabs[1].SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(second);
        var pitch = first[1].Y - second[1].Y;
        var start = new Vector2((viewport[0].X + viewport[2].X) / 2f, viewport[0].Y + 10f);
        var begun = start + new Vector2(0f, 30f);
        Host.Input.PointerDown(1, start, 0);
        Host.StepFrame();
        Host.Input.PointerMove(1, begun, 0);
        Host.StepFrame();
        for (var k = 1; k <= 10; k++)
        {
            Host.Input.PointerMove(1, begun + new Vector2(0f, tabs * pitch * k / 10f), 0);
            Host.StepFrame();
        }

        Host.StepFrames(10);
        Host.Input.PointerUp(1, begun + new Vector2(0f, tabs * pitch), 0);
        Host.StepFrame();
    }

    private (bool Prev, bool Next) Arrows() => (_top.TabPrevButton!.SceneObject.ActiveSelf, _top.TabNextButton!.SceneObject.ActiveSelf);

    // The tab of the index is the top-most one the view shows: its top lies within half a tab of the view's top edge.
    private void AssertPlacedAt(int index)
    {
        var viewport = new Vector3[4];
        var tab = new Vector3[4];
        _top.TabScroll!.Viewport!.GetWorldCorners(viewport);
        var rect = _top.Tabs[index].SceneObject.GetComponent<RectTransform>()!;
        rect.GetWorldCorners(tab);
        var half = (tab[1].Y - tab[0].Y) / 2f;
        Assert.InRange(tab[1].Y - viewport[1].Y, -half, half);
    }
}
