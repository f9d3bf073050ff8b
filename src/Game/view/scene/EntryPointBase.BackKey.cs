using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;

namespace Tolvane.View;

public abstract partial class EntryPointBase
{
    private const float BackKeyIntervalSeconds = 1.0f;

    /// <summary>The back-key gate shared with the dialogs: at most one back action per second, none while the loading guard is up.</summary>
    /// <param name="skipGuardCheck">Let the key through the loading guard (system dialogs ask so).</param>
    public static bool EscapeEventTriggerable(bool skipGuardCheck)
    {
        // A worker that a fade-out stopped without running its action has ended the interval as well.
        if ((Loading.IsGuarded && !skipGuardCheck) || BackkeyIntervalScheduler is { State: not Scheduler.WorkerState.Done })
        {
            return false;
        }

        BackkeyIntervalScheduler = Scheduler.DelaySeconds(BackKeyIntervalSeconds, () => BackkeyIntervalScheduler = null, Scheduler.WorkerLifeTime.Default);
        var tutorial = FeatureProviders.TitleScreens.MainTutorial();
        if (Wendrel.State.Inst is null || !TutorialMainPlayDM.IsTutorial() || !tutorial.IsPlaying || tutorial.IsDialogWaiting)
        {
            return true;
        }

        // The key advances a guide whose focus button it could press; otherwise it goes to what covers the guide.
        return !tutorial.ClickFocusButton()
            && (!Base.TopDialogIdleState || FeatureProviders.IsGuideShown() || FeatureProviders.IsGuideCovered());
    }

    /// <summary>Back one sub-scene while the scene's stack holds more than one record, else back one scene.</summary>
    public virtual void OnEscapeEvent()
    {
        if (_currentScene is not null && Transition.GetSubSceneStack(_currentScene) is { Count: >= 2 })
        {
            OnEscapeSubSceneEvent();
        }
        else
        {
            OnEscapeSceneEvent();
        }
    }

    /// <summary>Pops the top record and returns to the one below it, or to the default sub-scene when none is left.</summary>
    public virtual void OnEscapeSubSceneEvent()
    {
        if (_currentScene is null)
        {
            return;
        }

        Transition.PopSubScene(_currentScene);
        var next = GetLoadSubScene(_currentScene);
        LeavingSceneOrSubScene(next, () => StartRoutine(LoadSubSceneCore(next, null)));
    }

    public virtual void OnEscapeSceneEvent() => FeatureProviders.TitleScreens.MainTutorial().TutorialSceneTransitionCheck(Transition.BackScene);

    /// <summary>What on-screen back buttons call: every dialog closes, then the key's scene action runs.</summary>
    public void Back()
    {
        CommonDialog.CloseAll();
        OnEscapeEvent();
    }

    private void HandleEscape()
    {
        if (EscapeEventTriggerable(false) && !GlobalMenuHandler.NotifyOnEscapeEvent())
        {
            OnEscapeEvent();
        }
    }
}
