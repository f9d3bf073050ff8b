using Game.Tests.Net;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Wendrel;

namespace Game.Tests.View.Scene;

/// <summary>The check an entry point runs when the application comes back from pause, against a real local server.</summary>
public sealed class SceneResumeTests : LocalServerTest
{
    private readonly FakeWallClock _wall = new(DateTimeOffset.UtcNow);
    private int _assetDialogs;

    public SceneResumeTests()
    {
        Clock.WallClock = _wall;

        // The start-up runs after the login here, which no real start does; the service check is answered in-process.
        Tolvane.DM.IntroDM.ServiceCheck = SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        SceneFixture.Register(SceneInfo.Card, SubSceneInfo.CardTop);
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePerformance.Name, static _ => new Engine.SceneObject("EntryPoint").AddComponent<IdleLiveEntryPoint>());
        Host.StepFrame();
        Wendrel.State.Set(new StateObject(LogIn()));
        SystemMessageDialog.NeedUpdateAssetErrorOpened += () => _assetDialogs++;
    }

    private static EntryPointBase EntryPoint => Engine.SceneObject.Find(EntryPointBase.RootPath)!.GetComponent<EntryPointBase>()!;

    [Theory]
    [InlineData("Card", false, 1)]
    [InlineData("Card", true, 0)]
    [InlineData("LivePerformance", false, 0)]
    public void AResumeWithAMovedClockResynchronisesItAndThenChecksTheAssets(string scene, bool latestAssets, int dialogs)
    {
        StartIn(SceneInfo.GetSceneInfo(scene)!);
        MasterData.IsLatestAssetDb = latestAssets;
        _wall.Now += TimeSpan.FromHours(1);
        Assert.True(Clock.NeedSyncTime);

        PauseAndResume();
        Assert.Empty(Received("/noop/noop"));
        WaitFor(() => (Received("/noop/noop").Count > 0 && !DMHttpApi.IsGuarded) || Reactions.Terminals > 0, "the time sync's answer");
        Host.StepFrames(2);

        Assert.Single(Received("/noop/noop"));
        Assert.Equal(dialogs, _assetDialogs);
    }

    [Fact]
    public void AResumeIsCheckedOnceInTheNextFrameAndAClockInStepNeitherAsksTheServerNorChecksTheAssets()
    {
        StartIn(SceneInfo.Card);
        MasterData.IsLatestAssetDb = false;

        PauseAndResume();
        Host.StepFrames(3);
        _wall.Now += TimeSpan.FromHours(1);
        Host.StepFrames(3);

        // A sync in flight or answered would have cleared the need.
        Assert.True(Clock.NeedSyncTime);
        Assert.Empty(Received("/noop/noop"));
        Assert.Equal(0, _assetDialogs);
    }

    private void PauseAndResume()
    {
        Host.SetPaused(true);
        Host.StepFrame();
        Host.SetPaused(false);
    }

    private void StartIn(SceneInfo scene)
    {
        Intro.LoadIntroScene(scene);
        Host.RunUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == scene.Name && !SceneTransitionManager.Instance.IsTransition, 300, "the scene " + scene.Name);
    }

    /// <summary>The live scene's entry point without its play: the resume check knows the live by its entry point, and a play needs a started live.</summary>
    private sealed class IdleLiveEntryPoint : Tolvane.View.LivePerformance.EntryPoint
    {
        public override void OnAwake()
        {
        }

        public override IAsyncOperation? LoadAssets() => null;
    }
}
