using Engine.Animation;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>
/// The live result's entry point: the score screen, the user level and reward screen and the card screen in this
/// order, the title effect when the first of them shows, and the back key handed to the screen shown.
/// </summary>
/// <remarks>
/// Main thread only. An auto live opens at the reward screen. The result is read from the live's result state; the
/// scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.
/// </remarks>
public class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/LiveResult/LiveResultScene";

    public const string TitleEffectTriggerOn = "on";

    public const float TitleEffectDuration = 1.0f;

    /// <summary>The result title, started by its trigger.</summary>
    public Animator? TitleEffect { get; set; }

    public LiveResult? LiveResultView { get; set; }

    public UserReward? UserRewardView { get; set; }

    public CardExperience? CardExperienceView { get; set; }

    /// <summary>The screen loaded last.</summary>
    public SubScene? CurrentSubScene { get; protected set; }

    /// <summary>How often the title effect has started; it starts once per result.</summary>
    public int TitleEffectPlays { get; private set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(SoundEvent.BgmLiveResult);

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.LiveResult, TemplatePath);

    /// <inheritdoc/>
    public override void OnAwake() => Scheduler.RunCoroutine(WaitDMAndBindEntryPoint());

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        BgController?.LoadBackground(GetBackgroundTheme(), texture => BackgroundImage = texture);

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        CurrentSubScene = subScene;
        var first = LiveResultDM.IsAuto ? SubSceneInfo.UserReward : SubSceneInfo.LiveResult;
        if (subScene.Info == first)
        {
            PlayTitleEffect().RunTask();
        }
    }

    /// <summary>Starts the title effect with its sound; completes when it has played.</summary>
    public ICompleter PlayTitleEffect() => new Completer(done =>
    {
        TitleEffectPlays++;
        TitleEffect?.SetTrigger(TitleEffectTriggerOn);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayTitleEffect));
        Scheduler.DelaySeconds(TitleEffectDuration, done);
    });

    /// <inheritdoc/>
    /// <remarks>The screen shown takes the key; before any is shown the score screen does.</remarks>
    public override void OnEscapeEvent()
    {
        var shown = CurrentSubScene?.Info;
        if (shown is null || shown == SubSceneInfo.LiveResult)
        {
            LiveResultView?.OnEscapeEvent();
        }
        else if (shown == SubSceneInfo.UserReward)
        {
            UserRewardView?.OnEscapeEvent();
        }
        else if (shown == SubSceneInfo.CardExperience)
        {
            CardExperienceView?.OnEscapeEvent();
        }
    }

    /// <summary>Waits a frame at a time for the data, then binds the three screens to this root.</summary>
    protected virtual System.Collections.IEnumerator WaitDMAndBindEntryPoint()
    {
        while (!IsDMReady)
        {
            yield return null;
        }

        LiveResultView?.BindEntryPoint(this);
        CardExperienceView?.BindEntryPoint(this);
        UserRewardView?.BindEntryPoint(this);
    }

    /// <summary>The background the result stands on.</summary>
    protected virtual BackgroundTheme GetBackgroundTheme() => LiveResultDM.GetBackgroundImageAssetTheme();
}
