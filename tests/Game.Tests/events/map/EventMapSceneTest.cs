using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Wendrel;
using Tolvane.View.Intro;
using static Game.Tests.Events.Map.EventMapSeeds;
using EventMapEntryPoint = Tolvane.View.EventMap.EntryPoint;

namespace Game.Tests.Events.Map;

/// <summary>
/// The map event scene from its template against the local server: a player at 700 points behind a rival at 900
/// enters it on its top, which waits for the ranking before it shows.
/// </summary>
public abstract class EventMapSceneTest : NetHostTest
{
    protected const string RankingPath = "/eventMap/fetchLiveEventMapRanking";

    protected EventMapSceneTest()
    {
        StartSampleServer();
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

    protected static EventMapEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<EventMapEntryPoint>()!;

    protected static Tolvane.View.EventMap.EventMapTopScoreBoard Board => Scene.EventMapTopView!.ScoreBoard!;

    protected static bool Settled() => !SceneTransitionManager.Instance.IsTransition && Scene.CurrentSubScene?.Info == SubSceneInfo.EventMapTop;

    /// <summary>Steps until the screen is shown and no change of screen is under way.</summary>
    protected void RunUntilShown(SubSceneInfo screen) =>
        RunUntilWithServer(() => !SceneTransitionManager.Instance.IsTransition && Scene.CurrentSubScene?.Info == screen, "the screen " + screen.SubSceneName);

    protected void Enter() => Enter(MapRow(gauge: 0, points: 700));

    /// <summary>Enters with the player's own map row and stage rows, behind the rival at 900.</summary>
    protected void Enter(LocalServer.Storage.StoredRow mapRow, params LocalServer.Storage.StoredRow[] stageRows) => Enter(false, mapRow, stageRows);

    /// <summary>Enters as <see cref="Enter()"/> does after the home's answer, which brings the event's guide pages.</summary>
    protected void EnterAfterHome() => Enter(true, MapRow(gauge: 0, points: 700), []);

    private void Enter(bool afterHome, LocalServer.Storage.StoredRow mapRow, LocalServer.Storage.StoredRow[] stageRows)
    {
        Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MapRow(gauge: 0, points: 900)] });
        LogInAs(PastTutorial(), [mapRow, .. stageRows]);
        if (afterHome)
        {
            VisitHome();
        }

        EventMapSceneContent.Install();
        Intro.LoadIntroScene(SceneInfo.EventMap);
        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.EventMap.Name && Settled(), "the map top");
    }
}
