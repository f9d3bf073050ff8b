using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>
/// The reward screen: the user level filling to the level reached, then the clear rewards one per slot, and the supporter with a friend request; next first
/// fires the rewards still waiting, then leaves for the card screen.
/// </summary>
/// <remarks>Main thread only. The back key leaves at any time; the screen is left once.</remarks>
public class UserReward : SubSceneBase
{
    public const float SlideInWait = 1f;

    private bool _leaving;

    public EntryPoint? EntryPoint { get; private set; }

    public UserInfo? UserInfo { get; set; }

    public Reward? Reward { get; set; }

    public SupporterInfo? SupporterInfo { get; set; }

    public NextButton? NextButton { get; set; }

    /// <summary>Whether the screen waits for next to leave.</summary>
    public bool IsReadyToLeave { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        EntryPoint = entryPoint;
        UserInfo?.BindEntryPoint(entryPoint);
        SupporterInfo?.BindEntryPoint(entryPoint);
    }

    /// <inheritdoc/>
    /// <remarks>An auto replay opens here, so it asks for the song lists again before the screen goes on.</remarks>
    public override ICompleter? LoadDM() => LiveResultDM.IsLoopMode() && LiveResultDM.IsAuto
        ? new Completer(static done => LiveResultDM.FetchLiveList(done))
        : null;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _leaving = false;
        IsReadyToLeave = false;
        UserInfo?.Setup();
        Reward?.ShowContainers();
        Runner.Run(StartRoutine());
    }

    /// <summary>The back key: leaves for the card screen.</summary>
    public void OnEscapeEvent() => CheckAndStartHideAnimationAndLeave();

    /// <summary>Leaves for the card screen; only the first call acts.</summary>
    public void CheckAndStartHideAnimationAndLeave()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        Runner.Run(HideAndLeave());
    }

    /// <summary>Pushes the card screen.</summary>
    public virtual void TransitionToCardExperience() => EntryPoint?.LoadSubScene(SubSceneInfo.CardExperience, null, true);

    private IEnumerator<ICompleter?> StartRoutine()
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerSlideIn));
        SupporterInfo?.Setup();
        yield return ResultSteps.After(SlideInWait);
        yield return UserInfo?.PlayExpIncrementAnimation();
        yield return UserInfo?.PlayNextExpEffect();
        yield return NextButton?.PlayShowAnimation();
        if (Reward is { } reward)
        {
            NextButton?.AddOnClickCallback(reward.SkipRewardEffect);
            yield return reward.PlayRewardEffect();
        }

        if (EntryPoint is { } entryPoint)
        {
            yield return entryPoint.OpenTutorialDialogs(SubSceneInfo.UserReward, 0, null);
        }

        if (_leaving)
        {
            yield break;
        }

        IsReadyToLeave = true;
        SupporterInfo?.SetButtonClickable(true);
        NextButton?.SetOnClickCallback(CheckAndStartHideAnimationAndLeave);
        yield return NextButton?.PlayShowAnimation();
    }

    private IEnumerator<ICompleter?> HideAndLeave()
    {
        NextButton?.RemoveAllOnClickCallbacks();
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerSlideOut));
        NextButton?.PlayHideAnimation().RunTask();
        TransitionToCardExperience();
        yield return ResultSteps.NextFrame();
    }
}
