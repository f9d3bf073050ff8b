/*
 * Boots the game from the intro scene against a local server and checks what the start-up
 * prepares, which scene it ends in and what a return to the title throws away. The constructor
 * wraps IntroDM.ServiceCheck so that _answers counts the answers reaching the client.
 * BootIntoScene waits for the expected count and then runs frames until the wanted scene is active
 * and its transition is over. The restart tests take references to singletons beforehand and
 * compare them afterwards, because a new instance is the sign that a restart took place.
 */
using Engine;
using Engine.Bundles;
using Engine.Diagnostics;
using Game.Tests.Net;
using Tolvane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Effect;
using Tolvane.View.Intro;
using Tolvane.View.Title;
using Wendrel;
using static Game.Tests.View.Scene.SceneFixture;
using EngineScenes = Engine.Scenes.SceneManager;
using LogType = Engine.Diagnostics.LogType;
using Scheduler = Tolvane.Scheduler;
using Sound = Tolvane.Sound;
using Transition = Tolvane.View.Transition;

namespace Game.Tests.Title;

/// <summary>The start-up against a real local server: first start, service check, soft restart.</summary>
public sealed class BootTests : LocalServerTest
{
    private const string ServiceCheckPath = "/refund/getSout";

    /// <summary>
    /// Counts answers, not requests: a request can have reached the server while the client still
    /// waits. Tests look at Received for the one and at this for the other.
    /// </summary>
    private int _answers;

    // The server's check, counting its answers as they reach the client.
    public BootTests()
        : base(withTestControls: true)
    {
        var server = IntroDM.ServiceCheck;
        // The delegate present so far is kept in a local and called by the new one, so the real
        // request still goes out. The count goes up before onSuccess, so it is already right when
        // the start-up continues.
        IntroDM.ServiceCheck = onSuccess => server(isSout =>
        {
            _answers++;
            onSuccess(isSout);
        });
    }

    private static string ActiveSceneName => EngineScenes.ActiveScene.Name;

    [Fact]
    public void AColdStartPreparesTheProcessSendsTheCheckBeforeTheSingletonsAndOpensTheTitleWithSound()
    {
        TitleSceneCatalogue.RegisterBareScenes();
        Intro.LoadIntroScene(null);
        // Waits just until the server has the request, without waiting for the client to handle
        // the answer. This catches the start-up while the intro scene is still active.
        WaitFor(() => Received(ServiceCheckPath).Count == 1, "the service check");

        // The check is out while the start-up still shows; the process is prepared and the singletons exist by then.
        Assert.Equal(Intro.SceneName, ActiveSceneName);
        Assert.True(Mirrane.NativeInput.IsNativeInputInitialize);
        Assert.True(BacktraceDM.IsTrackingBacktrace());
        Assert.Equal(LogType.Error, EngineLog.FilterLogType);
        Assert.Equal((30, 0), (Application.TargetFrameRate, QualitySettings.VSyncCount));
        // KeepTag is a set of bits; a result other than zero means the bit for inline images is
        // among those kept.
        Assert.NotEqual(0u, AssetCache.KeepTag & Tag.GetTag(Tag.TagType.InlineImage));
        Assert.NotNull(TapEffect.Instance);
        Assert.False(TapEffect.IsShowEffect!.Value);
        Assert.NotNull(Engine.Scenes.ComponentSearch.FindFirst<TicketFullNotificator>());
        Assert.NotNull(Engine.Scenes.ComponentSearch.FindFirst<ExpeditionCompletedNotificator>());
        // The setting is changed after the start-up, so the check shows that the sound reads the
        // stored value when asked: 7 becomes 70. The download mode below is tried the same way,
        // before and after its stored value changes.
        TnLocalStorage.LiveSettingNoteTiming = 7;
        Assert.Equal(70, Sound.TimeCorrectionSetting());
        Assert.False(PackageManager.FullDownloadModeSetting());
        TnLocalStorage.GameSettingIsFullDownloadMode = 1;
        Assert.True(PackageManager.FullDownloadModeSetting());

        BootIntoScene(SceneInfo.Title.Name);

        Assert.True(Intro.Initialized);
        Assert.True(Sound.Instance.IsActive);
        Assert.Single(Received(ServiceCheckPath));
    }

    [Fact]
    public void WhenTheServiceHasEndedTheServiceEndedTitleOpensWithSoundOff()
    {
        // Set before the intro loads, because the check goes out during the start-up and its
        // answer picks the scene.
        Server.Controls.SetServiceEnded(true);
        TitleSceneCatalogue.RegisterBareScenes();

        Intro.LoadIntroScene(null);
        BootIntoScene(SceneInfo.RefundTitle.Name);

        Assert.False(Sound.Instance.IsActive);
    }

    [Fact]
    public void ASceneStartedDirectlyPassesThroughTheStartUpAndComesBackEvenWhenTheServiceHasEnded()
    {
        Server.Controls.SetServiceEnded(true);
        Register(SceneInfo.Card, SubSceneInfo.CardTop);

        // The load asks for the card scene, but with no start-up done yet the intro comes first.
        // The card scene must still be reached afterwards, even though the ended service would
        // otherwise lead to the refund title.
        Sulvex.SceneTransition.StackableSceneManager.Instance!.NoneTransitionLoadScene(SceneInfo.Card.Name, isAsync: true);
        Host.RunUntil(() => ActiveSceneName == Intro.SceneName, 10, "the start-up");
        BootIntoScene(SceneInfo.Card.Name);

        Assert.False(Sound.Instance.IsActive);
        Assert.Single(Received(ServiceCheckPath));
    }

    [Fact]
    public void ASecondArrivalRestartsSoftlyAndEndsInTheTitleAgain()
    {
        TitleSceneCatalogue.RegisterBareScenes();
        Intro.LoadIntroScene(null);
        BootIntoScene(SceneInfo.Title.Name);
        // Gives the restart a login to clear; without it the null state and the missing user id
        // checked below would prove nothing.
        LogInThroughAuth();
        var before = (Scheduler.Instance, ForefrontCanvas.Instance, LivePointFullNotificator.Instance, TapEffect.Instance, TapEffect.IsShowEffect);
        var resumed = false;
        var gate = new Gate();
        // The routine stands at the gate when the restart begins. The gate is opened after the
        // second check was sent, and resumed must still be false.
        Runner.Run(Waiting(gate, () => resumed = true));
        // Both timers are far longer than the restart, so a Done state comes from the restart and
        // not from time running out. The two differ in lifetime alone: GameScope ends,
        // Invulnerable goes on.
        var gameScoped = Scheduler.DelaySeconds(600, () => { }, Scheduler.WorkerLifeTime.GameScope);
        var invulnerable = Scheduler.DelaySeconds(600, () => { }, Scheduler.WorkerLifeTime.Invulnerable);
        var overlay = new SceneObject("LivePrepareTransitionEffect").AddComponent<LivePrepareTransitionEffect>();
        // Kept across scene loads, the overlay would outlive a plain scene change, so its
        // destruction has to come from the restart itself.
        overlay.SceneObject.KeepAcrossSceneLoads();

        Transition.BackToTitle(true);
        Host.RunUntil(() => ActiveSceneName == Intro.SceneName, 10, "the start-up");
        WaitFor(() => Received(ServiceCheckPath).Count == 2, "the second service check");
        gate.Open();

        // Everything of the login is gone before the check is sent again.
        Assert.Null(Wendrel.State.Inst);
        Assert.False(DMHttpApi.HasUserId);
        Assert.False(resumed);
        Assert.Equal(Scheduler.WorkerState.Done, gameScoped.State);
        Assert.NotEqual(Scheduler.WorkerState.Done, invulnerable.State);
        Assert.True(overlay.IsDestroyed);
        Assert.NotSame(before.Item1, Scheduler.Instance);
        Assert.NotSame(before.Item2, ForefrontCanvas.Instance);
        Assert.NotSame(before.Item3, LivePointFullNotificator.Instance);
        Assert.NotSame(before.Item4, TapEffect.Instance);
        Assert.NotSame(before.Item5, TapEffect.IsShowEffect);
        Assert.NotEqual(0u, AssetCache.KeepTag & Tag.GetTag(Tag.TagType.InlineImage));

        // The count runs on from the first boot, which took one answer, so the second boot is
        // complete at 2.
        BootIntoScene(SceneInfo.Title.Name, answers: 2);
        Assert.True(Intro.Initialized);
    }

    [Fact]
    public void ARestartWaitsInThreeSecondStepsUntilTheAssetLoaderIsIdle()
    {
        // Each load of a path without an asset record falls back to the built-in resources half a second later.
        const string SlowPath = "Tests/Boot/Slow";
        Engine.Resources.Register(SlowPath, static () => new SceneObjectTemplate("Slow"));
        TitleSceneCatalogue.RegisterBareScenes();
        Intro.LoadIntroScene(null);
        BootIntoScene(SceneInfo.Title.Name);
        var scheduler = Scheduler.Instance;
        var loaded = 0;

        AssetLoader.LoadAsync<SceneObjectTemplate>(SlowPath, _ => loaded++);
        // The start time is taken before the restart is asked for, so the 3-second steps are
        // measured from here.
        var start = Time.UnscaledTimeSinceStart;
        Transition.BackToTitle(true);
        Host.RunUntil(() => ActiveSceneName == Intro.SceneName, 10, "the start-up");
        Host.RunUntil(() => loaded == 1, 20, "the first load");

        // Just before the first look, a second load starts and is still running when the three seconds end.
        Host.RunUntil(() => Time.UnscaledTimeSinceStart - start >= 2.9, 200, "the end of the first wait");
        Assert.Same(scheduler, Scheduler.Instance);
        // Begun at about 2.9 seconds and lasting half a second, this load runs until about 3.4 and
        // so covers the look at 3. The first load ended long before and could not hold the restart
        // back.
        AssetLoader.LoadAsync<SceneObjectTemplate>(SlowPath, _ => loaded++);
        // At 3.2 seconds the first look is past. The loader is still busy, the scheduler is the
        // old one and no second check was sent, so the restart was put off.
        Host.RunUntil(() => Time.UnscaledTimeSinceStart - start >= 3.2, 20, "the first look");
        Assert.True(AssetLoader.IsLoading);
        Assert.Same(scheduler, Scheduler.Instance);
        Assert.Single(Received(ServiceCheckPath));

        Host.RunUntil(() => loaded == 2, 20, "the second load");
        Host.RunUntil(() => !ReferenceEquals(scheduler, Scheduler.Instance), 200, "the restart after the second look");
        // The second load ends at about 3.4 seconds, yet the restart waits for the next look at 6.
        // The limit of 5.9 leaves a little room for frame times and still rules out a restart made
        // as soon as the loader fell idle.
        Assert.True(Time.UnscaledTimeSinceStart - start >= 5.9);
        BootIntoScene(SceneInfo.Title.Name, answers: 2);
        Assert.Equal(2, Received(ServiceCheckPath).Count);
    }

    /// <summary>
    /// Yields the gate once and calls resumed when the runner continues it, so the callback tells
    /// whether the routine lived past its wait.
    /// </summary>
    private static IEnumerator<ICompleter?> Waiting(Gate gate, Action resumed)
    {
        yield return gate;
        resumed();
    }

    /// <summary>
    /// The answer comes first, as the scene depends on it. The comparison is for equality, so
    /// answers must be the total since the test began, not the number for this boot. A terminal
    /// reaction ends the wait and then fails the check below.
    /// </summary>
    private void BootIntoScene(string scene, int answers = 1)
    {
        WaitFor(() => _answers == answers || Reactions.Terminals > 0, "the service check's answer");
        Assert.Equal(0, Reactions.Terminals);
        Host.RunUntil(() => ActiveSceneName == scene && !Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition, 120, "the scene " + scene + " at rest");
    }

    /// <summary>
    /// Logs in without touching the scenes, so a test that stands in the title stays there.
    /// </summary>
    private void LogInThroughAuth()
    {
        var done = false;
        Auth.Login(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the login");
        Assert.Equal(0, Reactions.Terminals);
    }
}
