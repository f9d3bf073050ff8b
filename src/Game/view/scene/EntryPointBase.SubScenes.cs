using System.Collections;
using System.Collections.Immutable;
using Sulvex.SceneTransition;
using Tolvane.AsyncRunner;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Menu;
using static Tolvane.View.Common.Loading;

namespace Tolvane.View;

public abstract partial class EntryPointBase
{
    /// <summary>The sub-scenes that open their first-visit guides themselves, at the moment they choose.</summary>
    private static readonly ImmutableArray<SubSceneInfo> OwnGuideSubScenes =
        [SubSceneInfo.Home, SubSceneInfo.LiveMusicSelect, SubSceneInfo.LiveDeckSelect, SubSceneInfo.LiveResult, SubSceneInfo.UserReward, SubSceneInfo.CardExperience, SubSceneInfo.ExpeditionResultUserReward, SubSceneInfo.HeartLink, SubSceneInfo.CombinationHome];

    public void LoadSubScene(SubSceneInfo subSceneInfo, object? param, bool pushSubScene) => LoadSubScene(new SubScene(subSceneInfo, param), pushSubScene);

    /// <summary>Leaves the current sub-scene and switches to another of this scene, optionally recording the visit on the scene's stack.</summary>
    public void LoadSubScene(SubScene subScene, bool pushSubScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        TnLogger.Assert(subScene.Info.SceneName == _currentScene?.Name, "The sub-scene belongs to another scene.");
        LeavingSceneOrSubScene(subScene, () =>
        {
            if (pushSubScene && _currentScene is not null)
            {
                Transition.PushSubScene(_currentScene, subScene);
            }

            StartRoutine(LoadSubSceneCore(subScene, null));
        });
    }

    /// <summary>
    /// Switches to the sub-scene as <see cref="LoadSubScene(SubSceneInfo, object?, bool)"/> does when this scene holds it;
    /// one it does not hold yet is logged and the current one stays, as a button to an unbuilt scene leaves its screen.
    /// </summary>
    public void LoadSubSceneIfBuilt(SubSceneInfo subSceneInfo, object? param, bool pushSubScene)
    {
        ArgumentNullException.ThrowIfNull(subSceneInfo);
        if (SubSceneController?.GetSubSceneBaseByName(subSceneInfo.SubSceneName) is null)
        {
            TnLogger.Warn($"The sub-scene \"{subSceneInfo.SubSceneName}\" is not built; the screen stays.");
            return;
        }

        LoadSubScene(subSceneInfo, param, pushSubScene);
    }

    /// <summary>The record on top of the scene's stack, else a record of its default sub-scene; none for a scene without sub-scenes.</summary>
    public SubScene? GetLoadSubScene(SceneInfo? currentScene)
    {
        if (currentScene is null)
        {
            return null;
        }

        if (Transition.GetTopSubScene(currentScene) is { } top)
        {
            return top;
        }

        return SubSceneInfo.GetDefaultSubSceneInfo(currentScene.Name) is { } info ? new SubScene(info, null) : null;
    }

    /// <summary>A completer that opens the sub-scene's first-visit guides and completes when they are closed.</summary>
    public ICompleter OpenTutorialDialogs(SubSceneInfo subSceneInfo, GuideScene sceneTutorial, Action? onClosed) =>
        new Completer(done => FeatureProviders.OpenFirstVisitGuide(subSceneInfo.SubSceneName, sceneTutorial, () =>
        {
            onClosed.NullSafeInvoke();
            done();
        }));

    /// <summary>The leaving sequence towards another sub-scene, or out of the scene when <paramref name="nextSubScene"/> is null.</summary>
    public void LeavingSceneOrSubScene(SubScene? nextSubScene, Action? callback)
    {
        if (GlobalMenuHandler.IsActive())
        {
            GlobalMenuHandler.UpdateActiveSetting(false, false);
        }

        Runner.Run(Leaving(nextSubScene, callback));
    }

    /// <summary>The sub-scene load routine: cover, switch, load its data and assets, then uncover.</summary>
    public IEnumerator LoadSubSceneCore(SubScene? subScene, Action? callback)
    {
        var controller = SubSceneController;
        if (subScene is null || controller is null || !controller.IsValidSubSceneName(subScene.Info.SubSceneName))
        {
            ShowWithoutSubScene(callback);

            // A scene that holds only its entry point still stands for its default sub-scene, whose guides start as after a load.
            if (subScene is not null && controller is null)
            {
                Scheduler.DelayFrame(() => StartSubSceneGuides(subScene.Info), Scheduler.WorkerLifeTime.Default);
            }

            yield break;
        }

        var previous = controller.GetActiveSubScene();
        var next = controller.GetSubSceneBaseByName(subScene.Info.SubSceneName)!;
        var transitions = SceneTransitionManager.Instance;
        if (!transitions.IsTransition)
        {
            var cover = transitions.CreateTransition(next.TransitionAssetPath);
            cover.SetLoadAction(string.Empty, null);
            transitions.Begin(cover);
        }

        Show(LoadingType.GuardedText);
        while (!transitions.IsReadyLoadScene)
        {
            yield return null;
        }

        Hide(LoadingType.GuardedText);
        Tolvane.Sound.Instance.BeatSyncInstance.ClearAllCallbacks();
        controller.ActivateSubScene(subScene);
        next.Setup(subScene.Param);
        if (next.LoadDM() is { } dataManagers)
        {
            Show(LoadingType.GuardedText);
            dataManagers.RunTask();
            while (!dataManagers.IsCompleted)
            {
                yield return null;
            }

            Hide(LoadingType.GuardedText);
        }

        if (next.StopBGMRestarterOnLoad)
        {
            BGMRestarter.Stop();
        }

        PlaySceneBgm(next);
        _downloadAsyncOperation = next.DownloadAssets();
        AddAsyncOperation(next.LoadAssets());
        yield return WaitLoads(() =>
        {
            controller.SetupBackgroundImage(BgController, BackgroundImage);
            Download.Hide();
            ViewObserver.Instance.Notify(ObserveType.GlobalMenu);
            callback.NullSafeInvoke();
            next.OnLoad();
            OnLoadSubScene(subScene);
            Scheduler.DelayFrame(() => AfterSubSceneLoad(subScene, previous, next), Scheduler.WorkerLifeTime.Default);
        });
    }

    private void AfterSubSceneLoad(SubScene subScene, SubSceneBase? previous, SubSceneBase next)
    {
        StartSubSceneGuides(subScene.Info);
        GuardDuringFadeInAnim(next.Transitions, previous, next);
        PlayFadeInAnimation(next.Transitions, previous, next);
        SceneController!.OnLoadComplete();
    }

    /// <summary>The sub-scene's first-visit guides (unless its screens open their own) and its main-play guide steps.</summary>
    private void StartSubSceneGuides(SubSceneInfo info)
    {
        if (!OwnGuideSubScenes.Contains(info) && info.SceneName != SceneInfo.StorySelect.Name && info.SubSceneName != SubSceneInfo.MedalExchange.SubSceneName)
        {
            OpenTutorialDialogs(info, 0, null).RunTask();
        }

        if (info != SubSceneInfo.RefundSplash && info != SubSceneInfo.RefundTitle)
        {
            FeatureProviders.TitleScreens.MainTutorial().StartMissionGuide(info, Transform);
        }
    }

    private void ShowWithoutSubScene(Action? callback)
    {
        BgController?.SetImage(BackgroundImage);
        Download.Hide();
        if (_currentScene is not null && !SubSceneInfo.HasSubScene(_currentScene.Name))
        {
            PlaySceneBgm(null);
        }

        ViewObserver.Instance.Notify(ObserveType.GlobalMenu);
        BGMRestarter.Stop();
        callback.NullSafeInvoke();
        SceneController!.OnLoadComplete();
    }

    private IEnumerator<ICompleter?> Leaving(SubScene? nextSubScene, Action? callback)
    {
        Tolvane.Sound.Instance.UnloadUnusedCueSheet();
        Show(LoadingType.Guarded);
        var leavesScene = nextSubScene is null;
        if (SubSceneController?.GetActiveSubScene() is { } current)
        {
            var next = leavesScene ? null : SubSceneController.GetSubSceneBaseByName(nextSubScene!.Info.SubSceneName);
            yield return PlayFadeOutAnimation(current.Transitions, current, next);
            yield return current.SaveDM();
            if (leavesScene)
            {
                current.OnUnload();
            }
        }

        if (leavesScene)
        {
            yield return SaveDM();
        }

        Scheduler.Stop(BackkeyIntervalScheduler);
        BackkeyIntervalScheduler = null;
        Hide(LoadingType.Guarded);
        callback.NullSafeInvoke();
    }
}
