/*
 * Checks when BillingSubject.PendingTransactionGuideToHomePU opens its dialog and what answering
 * it changes. Each test logs a player in, clears the loading screen, calls the method and looks at
 * DialogDriver.Top. The player's tutorial_end_at, a feature module's DefersPurchaseGuide and the
 * active scene can each hold the dialog back, so a test varies one of them at a time.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.View.Common;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Platform.Billing.Facade;

/// <summary>The guide home for a purchase waiting for delivery: when it holds back, and what closing it lets the home do.</summary>
public sealed class BillingSubjectTests : SampleMasterServerTest
{
    public BillingSubjectTests() => OpenDictionary(HomeBadgeFacts.ShopTag);

    [Fact]
    public void TheGuideWaitsForTheTutorialsEndAndClosingItLetsTheNextHomeVisitResume()
    {
        // This player has no tutorial_end_at, so the guide must stay away; the later login adds it
        // and the same call then opens the dialog.
        LogInAs(new PlayerSeed());
        ClearScreen();
        BillingSubject.PendingTransactionGuideToHomePU();
        Host.StepFrame();
        Assert.Null(DialogDriver.Top);

        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() } });
        // Set to true beforehand, so that the false after the press shows that answering the guide
        // cleared it.
        Wendrel.State.Inst!.IsExecuteBillingResume = true;
        ClearScreen();
        BillingSubject.PendingTransactionGuideToHomePU();
        WaitFor(() => DialogDriver.Top is not null, "the guide");
        var guide = DialogDriver.Top!;
        Host.Settle(guide);

        Assert.Equal(("未完了の購入", "未完了の購入があります。ホーム画面に戻ると受け取れます。"), (guide.Title(), guide.Message()));
        Host.Press(guide, ButtonType.Yes);
        Assert.False(Wendrel.State.Inst!.IsExecuteBillingResume);
    }

    [Fact]
    public void TheGuideHoldsBackWhileAFeatureDefersIt()
    {
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() } });
        // The tutorial has ended for this player, so what holds the guide back is this module's
        // answer.
        Tolvane.View.FeatureProviders.Modules = [new Tolvane.View.FeatureModule("busy") { DefersPurchaseGuide = static () => true }];
        ClearScreen();
        BillingSubject.PendingTransactionGuideToHomePU();
        Host.StepFrame();

        Assert.Null(DialogDriver.Top);
    }

    public static TheoryData<string, string?, bool> Moments => new()
    {
        // Two listed scenes, and an unlisted scene's sub-scene.
        { "Story", null, false },
        { "LivePerformance", null, false },
        { "Card", "Top", true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheGuideHoldsBackInTheScenesOfItsListAndShowsElsewhere(string sceneName, string? subSceneName, bool shown)
    {
        // A scene without a sub-scene gets an empty list, which becomes null in the LoadScene call
        // below.
        var scene = Tolvane.SceneInfo.GetSceneInfo(sceneName)!;
        var subScenes = subSceneName is null ? [] : new[] { Tolvane.SubSceneInfo.GetSubSceneInfo(sceneName, subSceneName)! };
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() } });
        Tolvane.DM.IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        Game.Tests.View.Scene.SceneFixture.Register(Tolvane.SceneInfo.Home, Tolvane.SubSceneInfo.Home);
        Game.Tests.View.Scene.SceneFixture.Register(scene, subScenes);
        // Goes through the home first, so that the tested scene is reached by a normal transition
        // from a running scene.
        Tolvane.View.Intro.Intro.LoadIntroScene(Tolvane.SceneInfo.Home);
        RunUntilWithServer(() => IsAt(Tolvane.SceneInfo.Home.Name), "the home");

        Tolvane.View.Transition.LoadScene(scene, subScenes.Length == 0 ? null : subScenes[0], null, null);
        RunUntilWithServer(() => IsAt(sceneName), "the scene " + sceneName);
        ClearScreen();
        BillingSubject.PendingTransactionGuideToHomePU();
        // Waits only where the guide is expected; where it must not come a wait would run out, so
        // one frame is stepped and Top is checked.
        if (shown)
        {
            WaitFor(() => DialogDriver.Top is not null, "the guide");
        }

        Host.StepFrame();
        Assert.Equal(shown, DialogDriver.Top is not null);
    }

    /// <summary>
    /// The active scene's name alone isn't enough, as the transition may still be running after the
    /// scene has changed.
    /// </summary>
    private static bool IsAt(string sceneName) =>
        Engine.Scenes.SceneManager.ActiveScene.Name == sceneName && !Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition;

    /// <summary>Starts from a clear screen: the login's loading barrier is gone.</summary>
    private void ClearScreen()
    {
        Loading.HideAll();
        Host.StepFrame();
    }

}
