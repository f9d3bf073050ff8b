using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Home;

// The sub-scene loads and the home top's popup chain: its checks one after the other, the first-visit guides, then the
// idol's greeting.
public sealed partial class EntryPoint
{
    /// <summary>Seconds between the guides' end and the greeting, and between the greeting and the tutorial's guide.</summary>
    private const float SettleSeconds = 1.0f;
    private const float TutorialGuideDelaySeconds = 2.0f;

    /// <inheritdoc/>
    /// <remarks>The home top runs its popup chain; the other screens of the home set the idol, the menu and the guide wait as they need.</remarks>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        CurrentSubScene = subScene;
        var name = subScene.Info.SubSceneName;
        // The missions screen lists over the idol; the gift idol selection hides her.
        SetLive2DActive(name != SubSceneInfo.HomeIdolSelect.SubSceneName);
        TouchBarrier?.SetActive(false);
        if (name == SubSceneInfo.Home.SubSceneName)
        {
            _isTutorialGuideWait = true;
            Runner.Run(CheckRunner());
        }
        else if (name == SubSceneInfo.IdolGiveGift.SubSceneName)
        {
            ResetLive2DMotion();
            Live2DView?.PlayGiftLoginMotion();
            GlobalMenuHandler.UpdateActiveSetting(false, false);
        }
        else
        {
            _isTutorialGuideWait = false;
            var isMission = name == SubSceneInfo.Mission.SubSceneName;
            GlobalMenuHandler.UpdateActiveSetting(isMission, false);
        }
    }

    /// <summary>
    /// The greeting when it is still due, completing when she has spoken it: at her voice's end, or at the voice-motion's
    /// end for a greeting without a voice. Without a greeting, or once greeted, the idle wait starts and it completes at once.
    /// </summary>
    public void CheckAndPlayLoginMotion(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (!_isPlayLoginMotion || Live2DView is not { } view)
        {
            StartIdleMotionScheduler();
            complete();
            return;
        }

        _isPlayLoginMotion = false;
        var done = false;
        void Finish()
        {
            if (done)
            {
                return;
            }

            done = true;
            OnIdolVoiceEndEvent -= Finish;
            OnIdolVoiceMotionEndEvent -= Finish;
            complete();
        }

        OnIdolVoiceEndEvent += Finish;
        OnIdolVoiceMotionEndEvent += Finish;
        if (!view.PlayLoginMotion())
        {
            Finish();
        }
    }

    private IEnumerator<ICompleter?> CheckRunner()
    {
        IsSequenceCompleted = false;
        var tasks = new Queue<Action<Action>>(HomeView?.GetSequentialAsyncTasks() ?? []);
        SetLive2DActive(false);
        TouchBarrier?.SetActive(true);
        while (tasks.TryDequeue(out var task))
        {
            yield return new Completer(task);
        }

        var isTutorial = TutorialMainPlayDM.IsTutorial();
        var isAfterGacha = isTutorial && DM.WendrelDM.UserDM.TutorialMainPlayGacha;
        if (isAfterGacha)
        {
            _isTutorialGuideWait = false;
        }

        if (!isTutorial || isAfterGacha)
        {
            yield return OpenTutorialDialogs(SubSceneInfo.Home, 0, null);
        }

        GlobalMenuHandler.UpdateActiveSetting(true, true);
        SetLive2DActive(true);
        if (!isTutorial || isAfterGacha)
        {
            yield return new Completer(done => WaitNoDialog(() =>
            {
                _isTutorialGuideWait = false;
                done();
            }));
            yield return OpenTutorialDialogs(SubSceneInfo.Home, 0, null);
        }

        yield return new Completer(done => Scheduler.DelaySeconds(SettleSeconds, done));
        TouchBarrier?.SetActive(false);
        IsSequenceCompleted = true;
        yield return new Completer(CheckAndPlayLoginMotion);
        yield return new Completer(done => Scheduler.DelaySeconds(TutorialGuideDelaySeconds, done));
        if (isTutorial && !isAfterGacha)
        {
            _isTutorialGuideWait = false;
            yield return OpenTutorialDialogs(SubSceneInfo.Home, 0, null);
        }
    }

    // Checked once a frame: an open dialog or one waiting its turn holds the chain.
    private static void WaitNoDialog(Action done)
    {
        if (!Base.ExistAnyDialog && !Base.ExistAnySuspendDialog)
        {
            done();
            return;
        }

        Scheduler.DelayFrame(() => WaitNoDialog(done));
    }
}
