using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

public partial class Player
{
    /// <summary>The music and its outro have ended: tries the success.</summary>
    public virtual void MusicFinishedEventHandler() => TrySuccess();

    /// <summary>Every note was processed: the full-combo or all-perfect presentation when earned, then the success is tried.</summary>
    public virtual void AllNotesFinishedEventHandler()
    {
        if (LiveLogicDM.IsFullCombo)
        {
            if (LiveLogicDM.IsFullPerfect)
            {
                VoiceEventManager?.PlayPerfectFullComboVoice();
                OverlayEffectManager?.PlayFullPerfect(null);
            }
            else
            {
                VoiceEventManager?.PlayFullComboVoice();
                OverlayEffectManager?.PlayFullCombo(null);
            }
        }

        UI?.SetPauseButtonEnabled(false);
        TrySuccess();
    }

    /// <summary>Tries the success; nothing raises it.</summary>
    public virtual void AllEffectsFinishedEventHandler() => TrySuccess();

    /// <summary>The success sequence, once the music, the notes and the effects are all finished and HP is above 0.</summary>
    /// <remarks>
    /// It updates the live's parameters, plays the outro a second later, sends the finish and, once its answer is in,
    /// the game-clear overlay; when that ends the play stops and the result scene the live leads to is loaded.
    /// </remarks>
    public virtual void Success(bool musicFinished, bool noteFinished, bool effectFinished)
    {
        if (!musicFinished || !noteFinished || !effectFinished || !LiveLogicDM.CanContinueLive)
        {
            return;
        }

        LiveLogicDM.UpdateParametersOnSuccess();
        CameraManager?.EnableDialogCamera();
        Tolvane.Scheduler.DelayMilliSeconds(Constant.LiveAfterLiveEffectOffset, () => AfterLiveEffectManager?.Play());
        LiveLogicDM.FetchResult(() => OverlayEffectManager!.PlayGameClear(VoiceEventManager!.PlayClearVoice, () =>
        {
            Stop();
            LiveLogicDM.CheckResultTransition(
                static () => Transition.LoadSceneRemoveStack(SceneInfo.LiveResult),
                static () => Transition.LoadSceneRemoveStack(SubSceneInfo.UserReward, null),
                static () => Transition.LoadSceneRemoveStack(SceneInfo.LiveScoreBattleResult));
        }));
    }

    /// <summary>The failed live's end: the play stops and the scene the live's category goes back to is loaded.</summary>
    public virtual void Fail()
    {
        Stop();
        LiveLogicDM.CheckFailureTransition(
            static () => Transition.BackOrLoadScene(SceneInfo.LivePrepare, null),
            static () => Transition.LoadSceneRemoveStack(SubSceneInfo.LiveEventMusicSelect, null),
            static () => Transition.BackOrLoadScene(SceneInfo.LiveCountdown, null),
            static () => Transition.LoadSceneRemoveStack(SceneInfo.LiveScoreBattleResult),
            static () => Transition.LoadSceneRemoveStack(SubSceneInfo.EventMapStageSelect, null));
    }

    /// <summary>Tries the success with the engine's three end flags.</summary>
    protected void TrySuccess() => Success(_engine!.MusicFinished, _engine.AllNotesFinished, _engine.AllEffectsFinished);
}
