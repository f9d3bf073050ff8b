/*
 * Checks the map event's top screen on a running scene with a local server behind it. Each test
 * enters through a base class method that seeds the rival, logs in and returns once the top has
 * settled, so the board can be read straight away. From there a test reloads the top, switches
 * screens, moves the server clock over the event's close or opens the guide, and compares what is
 * shown with the sample data.
 */
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Wendrel;
using Sulvex.Components;
using Tolvane.View.Common.Menu;

namespace Game.Tests.Events.Map;

/// <summary>The map top: the board's texts after one ranking request, the cameras and menu per screen, the close crossed once.</summary>
public sealed class EventMapSceneTests : EventMapSceneTest
{
    [Fact]
    public void TheTopShowsThePlayersPlaceAfterOneRankingRequestAndKeepsItOnAReload()
    {
        Enter();

        // Counted again after the reload below, where it must still be one: the second showing
        // makes no request of its own.
        Assert.Single(Received(RankingPath));
        // With 700 points behind the rival's 900 the player is second, and the next reward at 1000
        // points is 300 away.
        Assert.Equal(("2位", "700", "300", "0", "3"), (Board.Ranking!.Text, Board.OwnedPoint!.Text, Board.RequirementNextPoint!.Text, Board.MissionClearCount!.Text, Board.RequirementNextMissionClear!.Text));
        var close = EventMapDM.GetEventMapMasterRow()!.CloseAt;
        // The board names the last second the event is open, so a close at exactly 00:00 would
        // print as 23:59 of the day before.
        Assert.Equal(Tolvane.DM.WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString("{0:M/d HH:mm}まで", close - 1), Board.EventDate!.Text);
        Assert.Equal((true, false, true), (Board.NextPointRewardBalloon!.ActiveSelf, Board.MissionClearComplete!.ActiveSelf, Board.NextMissionClearRewardBalloon!.ActiveSelf));
        var thumbnail = Board.NextPointRewardThumbnail;
        Assert.NotNull(thumbnail);

        Scene.LoadSubScene(SubSceneInfo.EventMapTop, null, false);
        RunUntilWithServer(Settled, "the top again");

        Assert.Single(Received(RankingPath));
        Assert.Same(thumbnail, Board.NextPointRewardThumbnail);
    }

    /// <summary>The stage select has the map camera and a closed menu; every other screen has the background camera, the top an open menu.</summary>
    [Fact]
    public void OnlyTheStageSelectDrawsTheMapAndOnlyTheTopOpensTheMenu()
    {
        Enter();
        var seen = new List<(bool Map, bool Background, bool MenuOpen)>();

        foreach (var info in new[] { SubSceneInfo.EventMapStageSelect, SubSceneInfo.EventMapRanking, SubSceneInfo.EventMapTop })
        {
            // Calls the scene's handler directly, so the cameras and the menu can be read at once
            // without running a transition.
            Scene.OnLoadSubScene(new Tolvane.View.SubScene(info, null));
            seen.Add((Scene.MapCamera!.ActiveSelf, Scene.BgCamera!.ActiveSelf, GlobalMenuHandler.IsDefaultOpen()));
        }

        Assert.Equal([(true, false, false), (false, true, false), (false, true, true)], seen);
    }

    [Fact]
    public void CrossingTheCloseShowsTheAggregateTextOnceAndSendsTheNextFetchToTheServer()
    {
        Enter();
        var close = EventMapDM.GetEventMapMasterRow()!.CloseAt;
        Assert.Equal("ステージ選択", Board.StageSelectButton!.Text!.Text);

        // Starts one second before the close, so advancing 2100 ms carries the running scene
        // across it.
        Clock.SetServerTime(close - 1, 0f, isGuarded: true);
        Host.Advance(2100);

        Assert.Equal(("集計中", "イベントは終了しました"), (Board.Ranking!.Text, Board.StageSelectButton.Text.Text));
        Assert.True(EventMapDM.IsRankingFetchable());
        // A marker the board would overwrite if it wrote the aggregate text again during the next
        // 2100 ms.
        Board.Ranking.Text = "seen";
        Host.Advance(2100);
        Assert.Equal("seen", Board.Ranking.Text);

        Board.StageSelectButton.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the closed event's message");
        Assert.Equal(SubSceneInfo.EventMapTop, Scene.CurrentSubScene!.Info);
    }

    [Fact]
    public void TheFirstVisitOfTheTopOpensTheMapsGuideAndTheRuleButtonOpensItAgain()
    {
        // Cleared before entering, so that this visit counts as the first one.
        TnLocalStorage.ShowEventMapGuideSceneLastAt = null;
        EnterAfterHome();
        var pages = SampleFacts.EventMapFacts.GuidePages.OrderBy(page => page.DisplayPriority).ToArray();
        Assert.Equal(pages.Select(page => (page.Title, page.Caption)), Tolvane.DM.GuideSceneDM.GetEventMapGuideScene().Select(page => (page.Title!, page.Caption!)));

        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.ImageDialogItem }, "the map's guide");
        Assert.Equal(pages[0].Title, DialogDriver.Top!.Title());
        Tolvane.View.Common.Dialog.Base.CloseAll();
        RunUntilWithServer(() => DialogDriver.TopDialog is null, "the guide's close");

        Scene.LoadSubScene(SubSceneInfo.EventMapTop, null, false);
        RunUntilWithServer(Settled, "the top again");
        // A missing dialog cannot be waited for, so half a second passes to let a wrongly opened
        // guide appear.
        Host.Advance(500);
        Assert.Null(DialogDriver.TopDialog);

        Board.RuleButton!.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.ImageDialogItem }, "the guide from the rule button");
        Assert.Equal(pages[0].Title, DialogDriver.Top!.Title());
    }
}
