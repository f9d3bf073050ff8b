using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.LiveResult;

namespace Tolvane.View.Expedition;

/// <summary>
/// The first result screen of a return: the pop, the user level filling up, then the rewards revealed one by one
/// (a tap shows them all), the first-visit guides, and a tap or the back key on to the card screen.
/// </summary>
/// <remarks>Main thread only. The screen is left once, however often it is asked.</remarks>
public sealed class ExpeditionResultUserReward : SubSceneBase
{
    public const float StartWait = 0.1f;

    public const float SlideInWait = 1f;

    private bool _isPlayedHideAnimation;

    public ExpeditionRewardPop? RewardPopAnim { get; set; }

    public ExpeditionInfoView? ExpeditionInfoView { get; set; }

    public ExpeditionUserInfo? UserInfo { get; set; }

    public ExpeditionReward? Reward { get; set; }

    public ExpeditionNextButton? NextButton { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>Whether the presentation has reached its last step and waits for the tap that leaves.</summary>
    public bool IsReadyToLeave { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        EntryPoint = entryPoint;
        UserInfo?.BindEntryPoint(entryPoint);
        Reward?.BindEntryPoint(entryPoint);
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => ResultSteps.Now(() => ExpeditionInfoView?.LoadDM());

    /// <inheritdoc/>
    /// <remarks>The support items' pictures only go into the cache, for the inline image of the support line; an item without a picture loads nothing.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        var tag = Tag.GetTag(Tag.TagType.InlineImage);
        return new MixedAsyncOperation([
            .. ExpeditionDM.SupportItemIds.Select(ExpeditionDM.GetSupportItemAssetsPath).Where(static path => !string.IsNullOrEmpty(path))
                .Select(path => AssetLoader.LoadAsync<Engine.Rendering.Sprite>(path, tag, static _ => { })),
            ExpeditionInfoView?.LoadAssets(),
            Reward?.LoadAssets(),
            RewardPopAnim?.LoadAssets(),
        ]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _isPlayedHideAnimation = false;
        IsReadyToLeave = false;
        ExpeditionInfoView?.Setup();
        UserInfo?.Setup();
        Reward?.Setup();
        Runner.Run(Presentation());
    }

    /// <inheritdoc/>
    public override void OnUnload() => Reward?.RewardReset();

    /// <summary>The back key: leaves at once, at any step.</summary>
    public void OnEscapeEvent() => Leave();

    /// <summary>Leaves for the card screen; only the first call acts.</summary>
    public void Leave()
    {
        if (_isPlayedHideAnimation)
        {
            return;
        }

        _isPlayedHideAnimation = true;
        NextButton?.RemoveAllOnClickCallbacks();
        UserInfo?.PlayPlayerSlideOutSound();
        NextButton?.PlayHideAnimation().RunTask();
        EntryPoint?.LoadSubSceneIfBuilt(SubSceneInfo.ExpeditionResultCardExperience, null, true);
    }

    private IEnumerator<ICompleter?> Presentation()
    {
        yield return ResultSteps.After(StartWait);
        yield return NextButton?.PlayHideAnimation();
        yield return RewardPopAnim?.PlayAnimation();
        UserInfo?.PlayPlayerSlideInSound();
        yield return ResultSteps.After(SlideInWait);
        yield return UserInfo?.PlayExpIncrementAnimation();
        yield return UserInfo?.PlayNextExpEffect();
        yield return NextButton?.PlayShowAnimation();
        if (Reward is { } reward)
        {
            NextButton?.AddOnClickCallback(reward.SkipRewardEffect);
            // The panel waits left of its place from its set-up; it slides in before its rewards show.
            yield return reward.PlayShowAnimation();
            yield return reward.PlayRewardEffect();
        }

        if (EntryPoint is { } entryPoint)
        {
            yield return entryPoint.OpenTutorialDialogs(SubSceneInfo.ExpeditionResultUserReward, 0, null);
        }

        if (_isPlayedHideAnimation)
        {
            yield break;
        }

        IsReadyToLeave = true;
        NextButton?.SetOnClickCallback(Leave);
        yield return NextButton?.PlayShowAnimation();
    }
}
