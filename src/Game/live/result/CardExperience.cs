using Mirrane;
using Tolvane.DM;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveResult;

/// <summary>The card screen, the result's last: next leaves the result for the place the live was played from.</summary>
/// <remarks>Main thread only. The back key acts as next; the result is left once.</remarks>
public class CardExperience : SubSceneBase
{
    private bool _leaving;

    public EntryPoint? EntryPoint { get; private set; }

    public NextButton? NextButton { get; set; }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _leaving = false;
        NextButton?.SetOnClickCallback(OnClickNext);
        NextButton?.PlayShowAnimation().RunTask();
    }

    /// <summary>The back key: as next.</summary>
    public void OnEscapeEvent() => OnClickNext();

    /// <summary>Leaves the result; only the first call acts.</summary>
    public void OnClickNext()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        NextButton?.RemoveAllOnClickCallbacks();
        TransitionLiveSelect();
    }

    /// <summary>Leaves for the place the live was played from: the gacha in the main tutorial, the event's song select, the countdown, else the song select on the same song and difficulty.</summary>
    public virtual void TransitionLiveSelect()
    {
        if (TutorialMainPlayDM.IsTutorial())
        {
            Transition.LoadSceneRemoveStack(SceneInfo.Gacha);
        }
        else if (LiveResultDM.IsLiveEventResult)
        {
            Transition.LoadSceneRemoveStack(SubSceneInfo.LiveEventMusicSelect, null);
        }
        else if (LiveResultDM.IsLiveCountdownResult)
        {
            Transition.LoadSceneRemoveStack(SceneInfo.LiveCountdown);
        }
        else
        {
            TransitionDefault();
        }
    }

    /// <summary>The song select, handed the result's song and difficulty to focus.</summary>
    protected static void TransitionDefault()
    {
        var live = LiveResultDM.GetLiveInfo();
        var parameter = new Memory();
        parameter.Set(LiveMusicSelect.ResultLiveIdKey, live.LiveId);
        parameter.Set(LiveMusicSelect.ResultLiveDifficultyKey, live.Difficulty);
        Transition.LoadSceneRemoveStack(SceneInfo.LivePrepare, parameter);
    }
}
