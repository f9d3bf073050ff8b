/*
 * Drives the missions screen, its lists and its cells as scene objects assembled by hand, on a
 * loop whose frames the tests step themselves. The constructor opens the tables, logs in a player,
 * starts the weekly and monthly periods and supplies the texts and item pictures. Screen, Cell and
 * PanelCell wire an object's fields, activate it and step one frame; the test then calls Setup,
 * and for the screen OnLoad after it. Time needs two moves: PassSeconds shifts the clock that end
 * times are compared with, and OneSecond runs the frames in which a cell's worker refreshes.
 */
using Engine;
using Engine.UI;
using Game.Tests.State;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Home;
using static Game.Tests.Missions.MissionTables;
using static Game.Tests.Missions.MissionViewParts;
using MissionScreen = Tolvane.View.Home.Mission;

namespace Game.Tests.Missions;

/// <summary>
/// The missions screen's parts on the mission tables: the tabs' mapping, the lists and badges of a load, the return from
/// the follow link's page, the mission cells and the panel cells, each on the loop's virtual clock.
/// </summary>
public sealed class MissionScreenTests : ClientStateTest
{
    public MissionScreenTests()
    {
        MissionTables.Open(Db);
        LogIn(Player());
        // Without a period start the weekly and monthly tabs would have nothing reliable to list,
        // so both are set before any screen is built.
        Wendrel.State.Inst!.WeeklyMissionStartAt = WeekStart;
        Wendrel.State.Inst.MonthlyMissionStartAt = WeekStart;
        Tolvane.Scheduler.Instance.EnsureCreation();
        Db.OpenDictionary("home", [.. ContentBuilder.Master.MissionSample.Texts()["home"].Select(text => (text.Key, (string?)text.Value))]);
        MissionViewParts.InstallItemPictures();
    }

    [Theory]
    [InlineData(MissionCategory.Weekly, MissionScreen.WeeklyTabIndex)]
    [InlineData(MissionCategory.Monthly, MissionScreen.MonthlyTabIndex)]
    [InlineData(MissionCategory.Event, MissionScreen.EventTabIndex)]
    [InlineData(MissionCategory.Normal, MissionScreen.NormalTabIndex)]
    [InlineData(MissionCategory.Panel, MissionScreen.PanelTabIndex)]
    public void EachCategoryHasItsTabAndBack(MissionCategory category, int tab) =>
        Assert.Equal((tab, category), (MissionScreen.MissionCategoryToTabIndex(category), MissionScreen.TabIndexToMissionCategory(tab)));

    [Fact]
    public void AValueOutsideTheFiveTabsIsRefused()
    {
        Assert.Throws<ArgumentException>(() => MissionScreen.MissionCategoryToTabIndex((MissionCategory)5));
        // The tabs run from 0 to 4, so these are the nearest values outside on either side.
        Assert.Throws<ArgumentException>(() => MissionScreen.TabIndexToMissionCategory(-1));
        Assert.Throws<ArgumentException>(() => MissionScreen.TabIndexToMissionCategory(5));
    }

    [Fact]
    public void OpenedWithoutAParameterTheDefaultCategorysListIsBuiltAndItsVisitCountsInTheBadges()
    {
        var screen = Screen();
        // Null stands for no requested category, which makes the screen ask MissionDM for the
        // default one.
        screen.Setup(null);
        screen.OnLoad();

        var first = MissionScreen.TabIndexToMissionCategory(screen.FirstTabIndex);
        Assert.Equal(MissionDM.GetDefaultMissionCategory(), first);
        Assert.True(screen.MissionListView!.MissionListByMissionCategory.ContainsKey(first));
        // Building the list stores its missions as read before the badges are counted, so the
        // opened tab has no badge even on the first visit.
        Assert.False(screen.UnreadTransforms[screen.FirstTabIndex].ActiveSelf);
        Assert.True(screen.IsAvailableBackButton());
    }

    [Fact]
    public void ABadgeShowsItsCountAndHidesAtNone()
    {
        var screen = Screen();
        // Opens another tab than weekly, because opening the weekly tab would read its missions
        // and leave no badge to look at.
        screen.Setup(MissionCategory.Monthly);
        screen.OnLoad();

        var weekly = MissionDM.GetUnreadWeeklyMissionCount();
        // Guards the checks below: with a count of zero they would not show a visible badge.
        Assert.True(weekly > 0);
        Assert.True(screen.UnreadTransforms[MissionScreen.WeeklyTabIndex].ActiveSelf);
        Assert.Equal(weekly.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.UnreadTexts[MissionScreen.WeeklyTabIndex].Text);
        Assert.False(screen.UnreadTransforms[MissionScreen.MonthlyTabIndex].ActiveSelf);
    }

    [Fact]
    public void ThePanelTabShowsThePanelListAndAnEmptyCategoryItsEmptyLabel()
    {
        var screen = Screen();
        screen.Setup(MissionCategory.Panel);
        screen.OnLoad();

        Assert.Equal((false, true), (screen.MissionListView!.SceneObject.ActiveSelf, screen.PanelMissionListView!.SceneObject.ActiveSelf));
        // Compares the label with the list's own state, so the check holds whether or not the
        // tables offer panel missions.
        Assert.Equal(screen.PanelMissionListView.PanelMissionList.Count == 0, screen.PanelMissionListView.EmptyText!.ActiveSelf);
        // The same screen is set up a second time. The player has no event missions, so the
        // ordinary list shows its empty label.
        screen.Setup(MissionCategory.Event);
        screen.OnLoad();
        Assert.True(screen.MissionListView.EmptyText!.ActiveSelf);
    }

    [Fact]
    public void BackFromTheFollowPageTheShownTabIsRebuiltWithoutItsCacheAndTheBackKeyWaitsAFrame()
    {
        var screen = Screen();
        screen.Setup(MissionCategory.Weekly);
        screen.OnLoad();
        // Kept for comparing by reference: a rebuilt list is a new object even when it holds the
        // same missions.
        var before = screen.MissionListView!.MissionListByMissionCategory[MissionCategory.Weekly];
        (MissionDM.IsTransitionExternalSiteFlag, MissionDM.TransitionExternalSiteMissionCategory) = (true, MissionCategory.Weekly);

        screen.OnReturnFromExternalSite();

        Assert.NotSame(before, screen.MissionListView.MissionListByMissionCategory[MissionCategory.Weekly]);
        // The return consumes the flag, so a later return without a new visit to the page does
        // nothing.
        Assert.False(MissionDM.IsTransitionExternalSiteFlag);
        // The back key is refused right after the return and comes back only once frames have run;
        // the test steps two to be past the wait.
        Assert.False(screen.IsAvailableBackButton());
        Host.StepFrame();
        Host.StepFrame();
        Assert.True(screen.IsAvailableBackButton());
    }

    [Fact]
    public void BackFromTheFollowPageOnAnotherTabOnlyThatCategorysCacheIsRebuiltAndAnUnsetFlagDoesNothing()
    {
        var screen = Screen();
        screen.Setup(MissionCategory.Weekly);
        screen.OnLoad();
        var shown = screen.MissionListView!.MissionListByMissionCategory[MissionCategory.Weekly];
        // The flag is not set yet, so this call must leave the screen alone, and the back key
        // stays available.
        screen.OnReturnFromExternalSite();
        Assert.True(screen.IsAvailableBackButton());

        (MissionDM.IsTransitionExternalSiteFlag, MissionDM.TransitionExternalSiteMissionCategory) = (true, MissionCategory.Monthly);
        screen.OnReturnFromExternalSite();

        Assert.Same(shown, screen.MissionListView.MissionListByMissionCategory[MissionCategory.Weekly]);
        // Monthly was not opened before, so its entry can only come from the return, which builds
        // it without switching the shown category.
        Assert.True(screen.MissionListView.MissionListByMissionCategory.ContainsKey(MissionCategory.Monthly));
        Assert.Equal(MissionCategory.Weekly, screen.MissionListView.MissionCategory);
    }

    [Fact]
    public void AClearMissionShowsItsFilterAndNoChallengeButton()
    {
        var cell = Cell();
        // The clear mark is forced on the record, so the player needs no matching progress.
        var mission = new Tolvane.DM.Mission(WeeklyMissionMaster.Get(2)!, LoginTime) { IsClear = true };

        cell.Setup(mission);

        // The mission does have a challenge, so the button below is hidden because of the clear
        // and not for want of an action.
        Assert.NotNull(cell.ChallengAction);
        Assert.Equal((true, false), (cell.ClearFilter!.ActiveSelf, cell.ChallengButton!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AnUnresolvedSelectableRewardShowsTheItemPictureInsteadOfACard()
    {
        var cell = Cell();
        var mission = Weekly();
        (mission.RewardItemType, mission.RewardCardThumbnail) = (ItemType.SelectableReward, null);

        cell.Setup(mission);

        Assert.False(MissionRewardPicture.IsCard(mission));
        Assert.Equal((true, false), (cell.Thumbnail!.SceneObject.ActiveSelf, cell.CardThumbnailButton!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ALongPressOnTheRewardCardOpensTheRewardDialogOfTheCellsMission()
    {
        var cell = Cell();
        var mission = Weekly();
        cell.Setup(mission);

        // Raises the long press event directly, so no press has to be held over time.
        cell.CardThumbnailButton!.Execute(InputEventType.OnLongPress);
        var dialog = DialogDriver.Top!;
        // Lets the dialog finish opening before its content is read.
        Host.Settle(dialog);

        Assert.Same(mission, Assert.IsType<MissionRewardItemDialog>(dialog.ItemBase).Mission);
    }

    [Fact]
    public void TheTimeLeftTicksOnItsOwnAndTheEndFilterShowsWithinASecondOfTheEnd()
    {
        var cell = Cell();
        var mission = Weekly();
        // The end is moved to 62 seconds after login, so that the test can cross it in two short
        // steps.
        mission.EndAt = LoginTime + 62;
        cell.Setup(mission);
        var first = cell.RemainingTimeText!.Text;
        Assert.True(cell.IsRefreshing);
        Assert.False(cell.EndFilter!.ActiveSelf);

        // 59 of the 62 seconds are enough to change the text but not to end the mission. The
        // frames of OneSecond then let the worker show it without a new Setup.
        PassSeconds(59);
        OneSecond();
        Assert.NotEqual(first, cell.RemainingTimeText.Text);
        Assert.False(cell.EndFilter.ActiveSelf);
        PassSeconds(2);
        OneSecond();

        Assert.True(cell.EndFilter.ActiveSelf);
    }

    [Fact]
    public void RebindingToAMissionWithoutTimeOrProgressStopsTheWorkerAndHidesThoseParts()
    {
        var cell = Cell();
        cell.Setup(Weekly());
        Assert.True(cell.IsRefreshing);
        // A fresh record of the same row, so only the two visibility flags changed next differ
        // from the first binding.
        var plain = Weekly();
        (plain.IsVisibleRemainingTime, plain.IsVisibleProgress) = (false, false);

        cell.Setup(plain);

        // Cells are bound again to other missions, so Setup must also undo what the earlier one
        // started; a worker left running would go on refreshing for a mission no longer shown.
        Assert.False(cell.IsRefreshing);
        Assert.Equal((false, false), (cell.RemainingTimeText!.SceneObject.ActiveSelf, cell.ProgressArea!.ActiveSelf));
    }

    [Fact]
    public void APanelWithoutExpiryShowsNoDatesAndNeverExpires()
    {
        var cell = PanelCell();
        cell.Setup(new Tolvane.DM.PanelMission(PanelMissionMaster.Get(PanelWithoutPeriod)!), null);

        // With no end to wait for, no worker is started and the cell can never turn expired. The
        // null passed above also shows that Setup accepts a missing tap handler.
        Assert.Equal((false, false, false, false), (cell.ChallengeableMissionDateLabel!.ActiveSelf, cell.ReceivableRewardDateLabel!.ActiveSelf, cell.IsRefreshing, cell.IsExpired));
    }

    [Fact]
    public void APanelWhoseRewardEndPassesShowsItsEndFilterWithinASecondAndATapSaysItIsExpired()
    {
        var cell = PanelCell();
        (int Id, long? RewardEnd, long? MissionEnd, bool Expired)? tapped = null;
        // The handler gets the reward end before the mission end, which is easy to swap as both
        // have the same type.
        cell.Setup(new Tolvane.DM.PanelMission(PanelMissionMaster.Get(PanelWithPeriod)!), (id, rewardEnd, missionEnd, expired) => tapped = (id, rewardEnd, missionEnd, expired));
        Assert.Equal((true, false), (cell.ChallengeableMissionDateLabel!.ActiveSelf, cell.EndFilter!.ActiveSelf));

        // The mission end lies at 1000 seconds and the reward end at 2000, so this reaches the
        // later of the two, the one that expires the panel.
        PassSeconds(2000);
        OneSecond();
        // An expired cell still answers a tap; it hands the expiry on to the handler, which has to
        // act on it.
        cell.OnClick();

        Assert.True(cell.EndFilter.ActiveSelf);
        Assert.Equal((PanelWithPeriod, (long?)(LoginTime + 2000), (long?)(LoginTime + 1000), true), tapped);
    }

    [Fact]
    public void ThePanelSceneIsOpenedWithTheThreeKeysOfItsParameter()
    {
        // The missing mission end is passed as null and must be readable under its key as a null
        // of the same type.
        var bag = Tolvane.View.PanelMission.EntryPoint.CreateSceneParameter(2, 30, null);

        Assert.Equal(
            (2, (long?)30, (long?)null),
            (bag.Get<int>(Tolvane.View.PanelMission.EntryPoint.PanelMissionIdParamKey), bag.Get<long?>(Tolvane.View.PanelMission.EntryPoint.PanelMissionRewardEndAtParamKey), bag.Get<long?>(Tolvane.View.PanelMission.EntryPoint.PanelMissionEndAtParamKey)));
    }

    // A second of the workers' time: the frames' time is capped at a third of a second each.
    private void OneSecond()
    {
        // Four frames of 250 milliseconds make one second, each below the cap; a single frame of
        // 1000 would count for only a third of it.
        for (var frame = 0; frame < 4; frame++)
        {
            Host.StepFrame(250);
        }
    }

    /// <summary>
    /// Makes a new record on each call, so a test can change one without touching another.
    /// </summary>
    private static Tolvane.DM.Mission Weekly() => new(WeeklyMissionMaster.Get(1)!, LoginTime);

    private static SceneObject Node(SceneObject parent, string name) => Child<RectTransform>(parent, name).SceneObject;

    // A screen whose lists hold no recycled view: a build shows or hides the empty labels only.
    private MissionScreen Screen()
    {
        var root = Root("Mission");
        var screen = root.AddComponent<MissionScreen>();
        // The position in this list is the tab index, so the five badges must stay in tab order;
        // the labels below follow the same order.
        screen.UnreadTransforms = [.. Enumerable.Range(0, 5).Select(k => Node(root, "Unread" + k))];
        screen.UnreadTexts = [.. screen.UnreadTransforms.Select(badge => Child<Label>(badge, "Label"))];
        screen.MissionListView = List<MissionListView>(root);
        screen.PanelMissionListView = List<PanelMissionListView>(root);
        // Activated only after the fields are set, so that whatever runs on activation or in the
        // next frame finds them filled.
        root.SetActive(true);
        Host.StepFrame();
        return screen;
    }

    /// <summary>
    /// Serves both lists, since the panel list is a MissionListView too. Each view's object is
    /// named after its type, which keeps the two apart under one root.
    /// </summary>
    private static T List<T>(SceneObject root)
        where T : MissionListView, new()
    {
        var view = Child<T>(root, typeof(T).Name);
        view.EmptyText = Node(view.SceneObject, "EmptyText");
        return view;
    }

    private MissionListCell Cell()
    {
        var root = Root("MissionListCell");
        var cell = root.AddComponent<MissionListCell>();
        cell.DetailText = Child<Label>(root, "DetailText");
        cell.RewardText = Child<Label>(root, "RewardText");
        cell.RemainingTimeText = Child<Label>(root, "RemainingTimeText");
        cell.ItemThumbnailContainer = Child<RectTransform>(root, "ItemThumbnailContainer");
        cell.CardThumbnailButton = Child<SimpleButton>(root, "CardThumbnailButton");
        cell.ChallengButton = Child<SimpleButton>(root, "ChallengButton");
        (cell.ClearFilter, cell.EndFilter, cell.NewBadge, cell.ProgressArea) = (Node(root, "ClearFilter"), Node(root, "EndFilter"), Node(root, "NewBadge"), Node(root, "ProgressArea"));
        root.SetActive(true);
        Host.StepFrame();
        return cell;
    }

    /// <summary>
    /// Leaves the dates' labels and the end filter as plain nodes, because the tests look only at
    /// whether they are active.
    /// </summary>
    private PanelMissionListCell PanelCell()
    {
        var root = Root("PanelMissionListCell");
        var cell = root.AddComponent<PanelMissionListCell>();
        cell.TitleText = Child<Label>(root, "TitleText");
        cell.ExpireText = Child<Label>(root, "ExpireText");
        (cell.ChallengeableMissionDateLabel, cell.ReceivableRewardDateLabel, cell.EndFilter) = (Node(root, "Challengeable"), Node(root, "Receivable"), Node(root, "EndFilter"));
        root.SetActive(true);
        Host.StepFrame();
        return cell;
    }
}
