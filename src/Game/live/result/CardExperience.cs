using Engine.UI;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveResult;

/// <summary>
/// The card screen, the result's last: the deck's cards gain their experience, next shows their idols' bond, then
/// the screen's notices and the new achievements, and the result is left for the place the live was played from.
/// </summary>
/// <remarks>
/// Main thread only. The steps only go forward, by next, the back key (as next) or the bond step's end; a tap while
/// the experience counts goes straight to the bond step. The result is left once.
/// </remarks>
public class CardExperience : SubSceneBase
{
    /// <summary>The wait before the cards start counting.</summary>
    public const float ExpStartWait = 0.8f;

    /// <summary>The wait before the bond counts start.</summary>
    public const float LoveStartWait = 0.2f;

    /// <summary>The card screen's steps, in their order.</summary>
    public enum ShowMode
    {
        Exp = 0,
        Love = 1,
        InfoTrigger = 2,
        CheckLiveAchievent = 3,
    }

    private CardScreenSteps? _steps;

    public EntryPoint? EntryPoint { get; private set; }

    public Label? TitleLabel { get; set; }

    public Deck? DeckView { get; set; }

    public NextButton? NextButton { get; set; }

    /// <summary>The boost line, shown for a boosted live.</summary>
    public Engine.SceneObject? LpBonusObject { get; set; }

    public Label? LpBonus { get; set; }

    public ShowMode Mode => (ShowMode)Steps.Step;

    /// <summary>Whether the result has been left.</summary>
    public bool IsLeft { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        EntryPoint = entryPoint;
        DeckView?.BindEntryPoint(entryPoint);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        TitleLabel?.Text = Text("ui_View_LiveResult_CardExperience_1");
        LpBonus?.Text = LiveResultDM.GetUserExpInfo().Bonus;
        Steps.Reset();
        IsLeft = false;
        Runner.Run(ExpRoutine());
    }

    /// <summary>The back key: as next.</summary>
    public void OnEscapeEvent() => OnClickNext();

    /// <summary>Moves on one step: to the bond, to the notices, to the achievements and the way out.</summary>
    public void OnClickNext() => Steps.Next();

    /// <summary>Opens the new achievements first when the live reached any; else leaves.</summary>
    public virtual void CheckLiveAchievement()
    {
        var achievements = LiveResultDM.GetLiveAchievementResult();
        if (achievements.HasNewAchieved)
        {
            OpenLiveAchievements(achievements);
        }
        else
        {
            TransitionLiveSelect();
        }
    }

    /// <summary>The song's achievements with the stages just reached lighting up; closing it leaves.</summary>
    public void OpenLiveAchievements(LiveResultDM.LiveAchievementResult achievements)
    {
        var live = LiveResultDM.GetLiveInfo();
        FullScreenDialog.Open(AssetPath.LiveAchievementDialogItemPath, LiveAchievementDialogItem.CreateParameter(live.LiveId, live.Difficulty, false, achievements, TransitionLiveSelect));
    }

    /// <summary>Leaves for the place the live was played from; only the first call acts.</summary>
    public virtual void TransitionLiveSelect()
    {
        if (IsLeft)
        {
            return;
        }

        IsLeft = true;
        NextButton?.RemoveAllOnClickCallbacks();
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
            TransitionCaseCountdown();
        }
        else if (LiveResultDM.IsLiveMapResult)
        {
            TransitionCaseMap();
        }
        else if (LiveResultDM.IsLoopMode())
        {
            TransitionCaseLoop();
        }
        else
        {
            TransitionDefault();
        }
    }

    /// <summary>The countdown event's screen, after the encore's mission-clear or announcement movie when one is due.</summary>
    public static void TransitionCaseCountdown()
    {
        if (FeatureProviders.EventLives.CountdownResultMovie() is not { } movie)
        {
            Transition.LoadSceneRemoveStack(SceneInfo.LiveCountdown);
            return;
        }

        FullScreenDialog.Open(
            AssetPath.PlayMovieFullScreenDialogItemPath,
            PlayMovieFullScreenDialogItem.CreateParameter(movie.MoviePath, null),
            _ => Transition.LoadSceneRemoveStack(SceneInfo.LiveCountdown));
        if (movie.Sound is { } sound)
        {
            Tolvane.Sound.Instance.Play(sound);
        }
    }

    /// <summary>The map event: its top once it closed, its stages once the set list is played, else the next song's confirmation.</summary>
    public static void TransitionCaseMap()
    {
        if (FeatureProviders.LiveMapEvent.IsClosed())
        {
            Transition.LoadSceneRemoveStack(SubSceneInfo.EventMapTop, null);
        }
        else if (!FeatureProviders.LiveMapEvent.IsOpen())
        {
            SystemMessageDialog.NeedUpdateContentsError();
        }
        else if (FeatureProviders.LiveMapEvent.IsSetListFinished())
        {
            Transition.LoadSceneRemoveStack(SubSceneInfo.EventMapStageSelect, null);
        }
        else
        {
            Transition.LoadSceneRemoveStack([SubSceneInfo.EventMapStageSelect, SubSceneInfo.EventMapMusicConfirmation], [null, null]);
        }
    }

    /// <summary>A replay: the supporter select for the same live while it may be played again; else the limit's dialog, then the song select.</summary>
    public static void TransitionCaseLoop() => LiveResultDM.IsPlayLiveMusic(
        static () => Transition.LoadSceneRemoveStack(SubSceneInfo.LiveSupporterSelect, LiveSupporterSelect.CreateSubSceneParameter(LiveResultDM.ToLiveIdentifer())),
        static (title, message) => MessageDialog.Open(title, message, new CommonDialogItemBase.CustomDialogParameter(YesButtonText: Text("ui_View_LiveResult_Loop_Stop")), static (_, _) => TransitionDefault()),
        OpenEventClosedFailureDialog);

    /// <summary>The song select, handed the result's song and difficulty to focus.</summary>
    public static void TransitionDefault()
    {
        var live = LiveResultDM.GetLiveInfo();
        var parameter = new Memory();
        parameter.Set(LiveMusicSelect.ResultLiveIdKey, live.LiveId);
        parameter.Set(LiveMusicSelect.ResultLiveDifficultyKey, live.Difficulty);
        Transition.LoadSceneRemoveStack(SceneInfo.LivePrepare, parameter);
    }

    /// <summary>The rally has closed: any answer returns to the title.</summary>
    public static void OpenEventClosedFailureDialog() =>
        SystemMessageDialog.Open(Text("ui_View_LiveEventRally_EventGatekeeper_4"), Text("ui_View_LiveEventRally_EventGatekeeper_3"),
            CommonDialog.DialogAttribute.YesButton, static (_, _) => Transition.BackToTitle(false));

    private CardScreenSteps Steps => _steps ??= new CardScreenSteps(
        () =>
        {
            TitleLabel?.Text = Text("ui_View_LiveResult_CardExperience_2");
            Runner.Run(LoveRoutine());
        },
        () => Runner.Run(InfoTriggerRoutine()),
        () => Runner.Run(TutorialCheckRoutine(CheckLiveAchievement)));

    private static string Text(string key) => LocaleDM.GetText(LiveSelectDM.LiveTextTag, key) ?? string.Empty;

    private IEnumerator<ICompleter?> ExpRoutine()
    {
        yield return ResultSteps.After(ExpStartWait);
        yield return NextButton?.PlayShowAnimation();
        NextButton?.AddOnClickCallback(OnClickNext);
        var boosted = LiveResultDM.IsBoosted;
        LpBonus?.Text = LiveResultDM.GetBonusText();
        LpBonusObject?.SetActive(boosted);
        PlayBoostSound(boosted);
        yield return DeckView?.PlayExpIncrementAnimation();
    }

    private IEnumerator<ICompleter?> LoveRoutine()
    {
        PlayBoostSound(LiveResultDM.IsBoosted);
        yield return NextButton?.PlayHideAnimation();
        yield return DeckView?.PlayMaxLevelRewardAnimation();
        if (EntryPoint is { } entryPoint)
        {
            yield return entryPoint.OpenTutorialDialogs(SubSceneInfo.CardExperience, 0, null);
        }

        yield return ResultSteps.After(LoveStartWait);
        yield return DeckView?.PlayShowLoveResultAnimation();
        yield return NextButton?.PlayShowAnimation();
        if (Mode == ShowMode.Love)
        {
            OnClickNext();
        }
    }

    private IEnumerator<ICompleter?> InfoTriggerRoutine()
    {
        yield return new Completer(static done => FeatureProviders.PushPopups(SubSceneInfo.CardExperience.SceneName, SubSceneInfo.CardExperience.SubSceneName, done));
    }

    private IEnumerator<ICompleter?> TutorialCheckRoutine(Action then)
    {
        if (EntryPoint is { } entryPoint)
        {
            yield return entryPoint.OpenTutorialDialogs(SubSceneInfo.CardExperience, GuideScene.MainPlayLiveResultLoveLevelUp, null);
        }

        then();
    }

    private static void PlayBoostSound(bool boosted)
    {
        if (boosted)
        {
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerBoostLabel));
        }
    }
}
