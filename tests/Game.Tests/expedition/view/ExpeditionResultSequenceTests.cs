using System.Text.Json.Nodes;
using Game.Tests.Foundation;
using Game.Tests.Net;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Expedition;
using Tolvane.View.Intro;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition.View;

/// <summary>
/// The user reward screen over loopback on the sample master, reached as a player does: the list, then a tap on the
/// finished expedition 1. The card screen is not in the scene yet, so leaving is seen as the one try to open it.
/// </summary>
public sealed class ExpeditionResultSequenceTests : SampleMasterServerTest
{
    private static readonly long ServerNow = Now.ToUnixTimeSeconds();
    private readonly TestLogHandler _log = new();

    public ExpeditionResultSequenceTests()
    {
        Mirrane.Logger.AddHandler(_log);
        OpenDictionary("expedition");
        OpenDictionary("item");
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        Tolvane.View.Expedition.EntryPoint.RegisterScene();
        Host.StepFrame();
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["level"] = 1 }, Rows = [Row(1, ExpeditionStatus.Finish, ServerNow - 7200, ServerNow - 10)] });
        ExpeditionSceneContent.Install();
        Wendrel.MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.Expedition);
        RunUntilWithServer(() => Top is { SceneObject.ActiveInHierarchy: true, ExpeditionList.Count: > 0 } && !SceneTransitionManager.Instance.IsTransition, "the expedition list");
        Top!.ListView!.SceneObject.GetComponentsInChildren<ExpeditionListCell>().First(cell => cell.CellInfo?.Id == 1).OnClick();
        RunUntilWithServer(() => Screen is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the user reward screen");
    }

    private static ExpeditionTop? Top => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionTop>();

    private static ExpeditionResultUserReward? Screen => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultUserReward>();

    private int LeaveTries => _log.Reports.Count(report => report.Message.Contains($"\"{SubSceneInfo.ExpeditionResultCardExperience.SubSceneName}\" is not built", StringComparison.Ordinal));

    public override void Dispose()
    {
        Mirrane.Logger.RemoveHandler(_log);
        base.Dispose();
    }

    [Fact]
    public void ThePresentationShowsTheNextButtonAfterTheCountAndRevealsTheRewardsInPlaceBeforeTheLeaveTap()
    {
        var screen = Screen!;
        Assert.False(screen.NextButton!.SceneObject.ActiveSelf);

        // The start wait, the pop and the slide-in wait come before the count.
        Host.Advance(1000);
        Assert.Equal(screen.UserInfo!.UserExpInfo!.ExpeditionBeforeLevel, screen.UserInfo.ShownLevel);
        Assert.False(screen.IsReadyToLeave);
        Host.RunUntil(() => screen.IsReadyToLeave, 400, "the leave tap's wait");

        Assert.True(screen.NextButton.SceneObject.ActiveSelf);
        Assert.Equal(screen.Reward!.RewardItems.Count, screen.Reward.RevealedSlots);
        // The panel stands in the middle of the layout, not 600 to the left where its set-up put it.
        Assert.Equal(0f, screen.Reward.Transform.LocalPosition.X, 1);
        Assert.Equal(0, LeaveTries);
        Mirrane.Logger.SetLogLevel(Mirrane.LogLevel.All);
        screen.NextButton.OnClick();
        Assert.Equal(1, LeaveTries);
    }

    [Fact]
    public void TheBackKeyLeavesAtOnceDuringThePresentationAndOnlyOnce()
    {
        var entryPoint = Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Expedition.EntryPoint>()!;
        Host.Advance(200);
        Mirrane.Logger.SetLogLevel(Mirrane.LogLevel.All);

        entryPoint.OnEscapeEvent();
        entryPoint.OnEscapeEvent();
        Host.Advance(5000);

        Assert.Equal(1, LeaveTries);
        Assert.False(Screen!.IsReadyToLeave);
    }
}
