using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>
/// The score screen: the song line, then the judgement counts, the combo, the full-combo effect, the score and the
/// new record counted in turn, then the rank while the next button leads on to the reward screen.
/// </summary>
/// <remarks>Main thread only. The back key leaves at any time, also while the counts run; the screen is left once.</remarks>
public class LiveResult : SubSceneBase
{
    private bool _leaving;

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>The leader's idol; the screen goes without her when the layout has none.</summary>
    public Idol? Idol { get; set; }

    public MusicInfo? MusicInfo { get; set; }

    public TapCountResult? TapCountResultView { get; set; }

    public MaxCombo? MaxCombo { get; set; }

    public Score? Score { get; set; }

    public NextButton? NextButton { get; set; }

    /// <summary>Whether the counting has reached the rank step.</summary>
    public bool IsCounted { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        EntryPoint = entryPoint;
        MusicInfo?.BindEntryPoint(entryPoint);
        Score?.BindEntryPoint(entryPoint);
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        Score?.Setup(false);
        TapCountResultView?.Setup();
    }

    /// <inheritdoc/>
    /// <remarks>A replay asks for the song lists again before the screen goes on.</remarks>
    public override ICompleter? LoadDM() => LiveResultDM.IsLoopMode()
        ? new Completer(static done => LiveResultDM.FetchLiveList(done))
        : null;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation([Score?.LoadAssets(), MaxCombo?.LoadAssets(), Idol?.LoadAssets()]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _leaving = false;
        IsCounted = false;
        Runner.Run(StartAnimation());
    }

    /// <inheritdoc/>
    public override void OnUnload() => Score?.UnLoad();

    /// <summary>The back key: leaves for the reward screen.</summary>
    public void OnEscapeEvent() => PlayHideAnimationAndLeave();

    /// <summary>Pushes the reward screen.</summary>
    public virtual void TransitionToUserReward() => EntryPoint?.LoadSubScene(SubSceneInfo.UserReward, null, true);

    /// <summary>Hides the next button and leaves for the reward screen a frame later; only the first call acts.</summary>
    public void PlayHideAnimationAndLeave()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        Runner.Run(HideAndLeave());
    }

    private IEnumerator<ICompleter?> StartAnimation()
    {
        MusicInfo?.UpdateView();
        Score?.UpdateView();
        Idol?.PlayShowAnimation().RunTask();
        if (EntryPoint is { } entryPoint)
        {
            yield return entryPoint.OpenTutorialDialogs(SubSceneInfo.LiveResult, 0, null);
        }

        yield return TapCountResultView?.PlayTapCountIncrementAnimation();
        yield return MaxCombo?.PlayIncrementAnimation();
        yield return MaxCombo?.PlayFullComboEffect();
        yield return Score?.PlayScoreIncrementAnimation();
        yield return Score?.PlayNewRecordEffect();
        if (_leaving)
        {
            yield break;
        }

        IsCounted = true;
        Score?.PlayRankEffect().RunTask();
        NextButton?.AddOnClickCallback(PlayHideAnimationAndLeave);
        yield return NextButton?.PlayShowAnimation();
    }

    private IEnumerator<ICompleter?> HideAndLeave()
    {
        NextButton?.RemoveAllOnClickCallbacks();
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlaySlideOut));
        NextButton?.PlayHideAnimation().RunTask();
        Idol?.PlayHideAnimation().RunTask();
        yield return ResultSteps.NextFrame();
        TransitionToUserReward();
    }
}
