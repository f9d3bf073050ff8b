using System.Collections;
using Engine;
using Engine.Bundles;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Tutorial;

/// <summary>Plays the main-play tutorial's guide steps of each sub-scene that has them, through its barrier.</summary>
/// <remarks>
/// Main thread; an application-lifetime singleton, made on first use and destroyed by the soft restart (with its
/// barrier). It also runs the barrier's routines, so they survive scene changes. Nested system messages suspend it
/// once: the first suspends, the last resume resumes.
/// </remarks>
public sealed class MainTutorialManager : SingletonComponent<MainTutorialManager>, IMainTutorialGuide
{
    private const float RetrySeconds = 0.1f;
    private const string ForefrontRoot = "ForefrontCanvas";
    private const string GlobalMenuRoot = "GlobalMenuCanvas";

    private readonly TutorialMainPlayGuide _tutorialMainPlayGuide = new();
    private TutorialBarrier? _barrier;
    private List<Guide>? _guides;
    private int _guideIndex;
    private Transform? _currentRootObject;
    private SubSceneInfo? _subScene;
    private Routine? _currentCoroutine;
    private bool _isSuspend;

    /// <summary>Whether a sub-scene's guide steps are being played.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the current step waits for other dialogs to close.</summary>
    public bool IsDialogWaiting { get; private set; }

    /// <summary>How many system messages hold the guide suspended.</summary>
    public int SuspendCount { get; private set; }

    /// <summary>The barrier, once a guide has needed it.</summary>
    public TutorialBarrier? Barrier => _barrier;

    /// <summary>The sub-scene of the current steps.</summary>
    public SubSceneInfo? SubScene => _subScene;

    /// <summary>Begins the guide steps of a freshly loaded sub-scene; <paramref name="rootObject"/> is its entry point's transform.</summary>
    public void StartMissionGuide(SubSceneInfo subScene, Transform rootObject)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        _subScene = subScene;
        _guides = _tutorialMainPlayGuide.GetCurrentGuides(subScene);
        _guideIndex = 0;
        if (_guides is null)
        {
            StopStep();
            _currentRootObject = null;
            IsPlaying = false;
            return;
        }

        _currentRootObject = rootObject;
        IsPlaying = true;
        if (_barrier is not null)
        {
            NextMissionGuide();
            return;
        }

        Loading.Show(Loading.LoadingType.Guarded);
        AssetLoader.LoadAsync<SceneObjectTemplate>(TutorialMainPlayDM.GetGuideBarrierPath(), template =>
        {
            Loading.Hide(Loading.LoadingType.Guarded);
            _barrier = template.Instantiate().GetComponent<TutorialBarrier>();
            _barrier?.Setup(this);
            NextMissionGuide();
        }, null, Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>Shows the next step, or ends the list after its last.</summary>
    public void NextMissionGuide()
    {
        if (_guides is null || _guideIndex > _guides.Count - 1)
        {
            IsPlaying = false;
            return;
        }

        var guide = _guides[_guideIndex];
        _guideIndex++;
        StopStep();
        var routine = StartRoutine(ShowGuideAnimation(guide));

        // A step whose objects are all there focuses within this call; only one still preparing stays current.
        _currentCoroutine = routine.IsFinished ? null : routine;
    }

    /// <summary>Presses the focused button for the player (the back key); false while a step is still being prepared or without a barrier.</summary>
    public bool ClickFocusButton()
    {
        if (_currentCoroutine is not null || _barrier is null)
        {
            return false;
        }

        _barrier.OnClickFocusButton(NextMissionGuide);
        return true;
    }

    /// <summary>Holds the guide while a system message is open: the interrupted step will show again; pair with <see cref="ResumeTutorial"/>.</summary>
    public void SuspendTutorial()
    {
        SuspendCount++;
        if (SuspendCount > 1 || _barrier is null || !IsPlaying)
        {
            return;
        }

        _isSuspend = true;
        _guideIndex = Math.Max(0, _guideIndex - 1);
        _barrier.SuspendTutorial();
    }

    /// <summary>Lets go of one hold; the last shows the interrupted step again. More resumes than suspends change nothing.</summary>
    public void ResumeTutorial()
    {
        SuspendCount = Math.Max(0, SuspendCount - 1);
        if (SuspendCount > 0 || !_isSuspend)
        {
            return;
        }

        _isSuspend = false;
        NextMissionGuide();
    }

    /// <summary>Sends the player to the scene where the tutorial's progress continues, else runs <paramref name="sceneTransitionAction"/>.</summary>
    public void TutorialSceneTransitionCheck(Action? sceneTransitionAction)
    {
        var scene = TutorialMainPlayDM.GetCurrentGuideProgress() switch
        {
            TutorialMainPlay.MainStory2 => SceneInfo.StorySelect,
            TutorialMainPlay.Live => SceneInfo.LivePrepare,
            TutorialMainPlay.Gacha => SceneInfo.Gacha,
            _ => null,
        };
        if (scene is null)
        {
            sceneTransitionAction?.Invoke();
            return;
        }

        Transition.LoadScene(scene, null);
    }

    /// <summary>
    /// The object at the path of child names from <paramref name="start"/>; a "(Q|R)" segment tries each alternative with
    /// the rest of the path and, when none leads anywhere, is skipped. A first segment "ForefrontCanvas" or
    /// "GlobalMenuCanvas" starts at that interface layer.
    /// </summary>
    public static Transform? FindObject(Transform? start, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var segments = path.Split('/');
        var root = segments[0] switch
        {
            ForefrontRoot => ForefrontCanvas.Instance.Transform,
            GlobalMenuRoot => GlobalMenuCanvas.Instance.Transform,
            _ => start,
        };
        return root is null ? null : FindObjectByNames(root, segments, 0);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (_barrier is { } barrier && SceneObject.IsAlive(barrier.SceneObject))
        {
            barrier.SceneObject.Destroy();
        }
    }

    private static Transform? FindObjectByNames(Transform current, string[] segments, int index)
    {
        for (var i = index; i < segments.Length; i++)
        {
            var segment = segments[i];
            if (segment.Length >= 2 && segment[0] == '(' && segment[^1] == ')')
            {
                foreach (var alternative in segment[1..^1].Split('|'))
                {
                    string[] rest = [alternative, .. segments[(i + 1)..]];
                    if (FindObjectByNames(current, rest, 0) is { } found)
                    {
                        return found;
                    }
                }

                continue;
            }

            if (current.SceneObject.FindChild(segment) is not { } child)
            {
                return null;
            }

            current = child.Transform;
        }

        return current;
    }

    /// <summary>One step: wait for the idols, the guide dialogs and (unless it is a dialog step) other dialogs, then for its objects, then focus.</summary>
    private IEnumerator ShowGuideAnimation(Guide guide)
    {
        var barrier = _barrier!;
        if (ViewUtility.GetCurrentEntryPoint() is ILive2DEntryPoint live2D)
        {
            // The scene's arrival popups come during this wait: the screen is locked only while none is open, so the
            // player can answer them and the chain can end.
            while (live2D.IsTutorialGuideWait)
            {
                if (Base.ExistAnyDialog)
                {
                    barrier.ScreenUnLock();
                }
                else
                {
                    barrier.ScreenLock();
                }

                yield return new WaitForEndOfFrame();
            }

            barrier.ScreenUnLock();
        }

        while (TutorialManager.IsOpenTutorialDialog)
        {
            yield return null;
        }

        if (!guide.IsDialog)
        {
            while (Base.ExistAnyDialog)
            {
                IsDialogWaiting = true;
                yield return new WaitForSeconds(RetrySeconds);
            }

            IsDialogWaiting = false;
            barrier.ScreenLock();
        }

        Transform? cursor;
        while ((cursor = FindObject(_currentRootObject, guide.CursorTrackObjectPath)) is null)
        {
            yield return new WaitForSeconds(RetrySeconds);
        }

        if (guide.IsDialog)
        {
            barrier.ScreenLock();
        }

        while (!cursor.SceneObject.ActiveInHierarchy)
        {
            yield return new WaitForSeconds(RetrySeconds);
        }

        Transform? next;
        while ((next = FindObject(_currentRootObject, guide.NextButtonPath)) is null)
        {
            yield return new WaitForSeconds(RetrySeconds);
        }

        _currentCoroutine = null;
        barrier.StartFocus(next.SceneObject.GetComponent<ButtonBase>(), cursor as RectTransform, guide, NextMissionGuide);
    }

    private void StopStep()
    {
        if (_currentCoroutine is { } routine)
        {
            StopRoutine(routine);
        }

        _currentCoroutine = null;
        IsDialogWaiting = false;
    }
}
