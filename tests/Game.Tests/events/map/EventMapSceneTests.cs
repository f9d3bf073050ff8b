using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Wendrel;
using Sulvex.Components;
using Tolvane.View.Common.Menu;
using Tolvane.View.Intro;
using static Game.Tests.Events.Map.EventMapSeeds;
using EventMapEntryPoint = Tolvane.View.EventMap.EntryPoint;

namespace Game.Tests.Events.Map;

/// <summary>
/// The map event scene from its template against the local server: a player at 700 points behind a rival at 900
/// enters it on its top, which waits for the ranking before it shows.
/// </summary>
public sealed class EventMapSceneTests : SampleMasterServerTest
{
    private const string RankingPath = "/eventMap/fetchLiveEventMapRanking";

    public EventMapSceneTests()
    {
        OpenDictionary(SampleFacts.EventMapFacts.TextCategory);
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary(LiveSample.DictionaryTag);
        TnLocalStorage.TargetEventMapId = null;
        EventMapDM.ClearLocalStorageData();
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        EventMapEntryPoint.RegisterScene();
        Host.StepFrame();
    }

    private static EventMapEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<EventMapEntryPoint>()!;

    private static Tolvane.View.EventMap.EventMapTopScoreBoard Board => Scene.EventMapTopView!.ScoreBoard!;

    [Fact]
    public void TheTopShowsThePlayersPlaceAfterOneRankingRequestAndKeepsItOnAReload()
    {
        Enter();

        Assert.Single(Received(RankingPath));
        Assert.Equal(("2位", "700", "300", "0", "3"), (Board.Ranking!.Text, Board.OwnedPoint!.Text, Board.RequirementNextPoint!.Text, Board.MissionClearCount!.Text, Board.RequirementNextMissionClear!.Text));
        var close = EventMapDM.GetEventMapMasterRow()!.CloseAt;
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

        Clock.SetServerTime(close - 1, 0f, isGuarded: true);
        Host.Advance(2100);

        Assert.Equal(("集計中", "イベントは終了しました"), (Board.Ranking!.Text, Board.StageSelectButton.Text.Text));
        Assert.True(EventMapDM.IsRankingFetchable());
        Board.Ranking.Text = "seen";
        Host.Advance(2100);
        Assert.Equal("seen", Board.Ranking.Text);

        Board.StageSelectButton.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the closed event's message");
        Assert.Equal(SubSceneInfo.EventMapTop, Scene.CurrentSubScene!.Info);
    }

    private static bool Settled() => !SceneTransitionManager.Instance.IsTransition && Scene.CurrentSubScene?.Info == SubSceneInfo.EventMapTop;

    private void Enter()
    {
        Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MapRow(gauge: 0, points: 900)] });
        LogInAs(PastTutorial(), MapRow(gauge: 0, points: 700));
        EventMapSceneContent.Install();
        Intro.LoadIntroScene(SceneInfo.EventMap);
        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.EventMap.Name && Settled(), "the map top");
    }
}
