using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Expedition;
using Tolvane.View.Intro;
using Wendrel;

namespace Game.Tests.Expedition.View;

/// <summary>The expedition scene over loopback on the sample master, entered on its list; the game clock and the server's are moved by hand.</summary>
public sealed partial class ExpeditionSceneTests : SampleMasterServerTest
{
    private static readonly long ServerNow = Now.ToUnixTimeSeconds();
    private readonly FakeWallClock _clientClock = new(Now);

    public ExpeditionSceneTests()
    {
        OpenDictionary("expedition");
        OpenDictionary(DialogSample.CommonTag);
        Clock.WallClock = _clientClock;
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        Tolvane.View.Expedition.EntryPoint.RegisterScene();
        Host.StepFrame();
    }

    private static ExpeditionTop? Top => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionTop>();

    /// <summary>Logs a player of the status given in with the rows given and enters the scene, on its list.</summary>
    private void Enter(Dictionary<string, JsonNode?> status, params StoredRow[] rows)
    {
        LogInAs(new PlayerSeed { Status = status, Rows = rows });
        ExpeditionSceneContent.Install();
        MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.Expedition);
        RunUntilWithServer(
            () => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Expedition.Name && !SceneTransitionManager.Instance.IsTransition && Top is { SceneObject.ActiveInHierarchy: true },
            "the expedition list");
    }

    /// <summary>Moves the client's clock and the server's on together.</summary>
    private void MoveClocks(int seconds)
    {
        _clientClock.Now = _clientClock.Now.AddSeconds(seconds);
        SampleClock!.Now = SampleClock.Now.AddSeconds(seconds);
    }
}
