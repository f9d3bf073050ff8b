using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LiveResult;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Tolvane.View.Expedition;

/// <summary>
/// The last result screen of a return: the deck's cards gain their experience, next shows their idols' love, then
/// the screen's notices; the next tap finishes the next queued return, or asks to restart the returned expeditions,
/// or goes back to the detail or the list.
/// </summary>
/// <remarks>
/// Main thread only. The steps only go forward, by next, the back key (as next) or the love step's end; a tap while
/// the experience counts goes straight to the love step. The screen is left once.
/// </remarks>
public sealed class ExpeditionResultCardExperience : SubSceneBase
{
    public const float ExpStartWait = 0.8f;

    public const float LoveStartWait = 0.2f;

    private CardScreenSteps? _steps;

    /// <summary>The screen's steps, in their order.</summary>
    public enum ShowMode
    {
        Exp = 0,
        Love = 1,
        InfoTrigger = 2,
        Transition = 3,
    }

    public Label? TitleLabel { get; set; }

    public ExpeditionResultDeckView? DeckView { get; set; }

    public ExpeditionNextButton? NextButton { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    public ShowMode Mode => (ShowMode)Steps.Step;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        EntryPoint = entryPoint;
        DeckView?.BindEntryPoint(entryPoint);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => DeckView?.LoadAssets();

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        DeckView?.Setup();
        TitleLabel?.Text = ExpeditionDM.GetCardExperienceExpTitle();
        Steps.Reset();
        Runner.Run(ExpRoutine());
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        DeckView?.ClearDeckCards();
        NextButton?.RemoveAllOnClickCallbacks();
    }

    /// <summary>The back key: as next.</summary>
    public void OnEscapeEvent() => OnClickNext();

    /// <summary>Moves on one step: to the love, to the notices, then away once the notices are closed.</summary>
    public void OnClickNext() => Steps.Next();

    // The queued returns come first, each shown through both screens again; the restart question comes once, after the last.
    private void Leave()
    {
        NextButton?.SceneObject.SetActive(false);
        if (ExpeditionDM.HasFinishReturnExpedition() && ExpeditionDM.PopFinishReturnExpedition() is { } finish)
        {
            ExpeditionDM.FinishReturn(finish.ExpeditionId, ShowNextResult);
        }
        else if (ExpeditionDM.HasReduceTimeReturnExpedition() && ExpeditionDM.PopReduceTimeReturnExpedition() is { } reduced)
        {
            ExpeditionDM.ReduceTimeReturn(reduced.ExpeditionId, reduced.ConsumeLivePoint, ShowNextResult);
        }
        else if (ExpeditionDM.HasReturnedExpedition())
        {
            MessageDialog.Open(ExpeditionDM.GetRestartAllDialogTitle(), ExpeditionDM.GetRestartAllDialogMessage(), DialogAttribute.YesButton | DialogAttribute.NoButton, static (button, _) =>
            {
                if (button == ButtonType.Yes)
                {
                    RestartAll();
                }
                else
                {
                    BackToList();
                }
            });
        }
        else if (Transition.GetSubSceneStack(SceneInfo.Expedition)?.Any(static scene => scene?.Info == SubSceneInfo.ExpeditionDetail) == true
            && ExpeditionDM.CanStartExpedition(ExpeditionDM.CurrentExpeditionID))
        {
            Transition.LoadSceneRemoveStack(SubSceneInfo.ExpeditionDetail, null);
        }
        else
        {
            Transition.LoadSceneRemoveStack(SceneInfo.Expedition);
        }
    }

    private CardScreenSteps Steps => _steps ??= new CardScreenSteps(
        () =>
        {
            TitleLabel?.Text = ExpeditionDM.GetCardExperienceLoveTitle();
            Runner.Run(LoveRoutine());
        },
        static () => Runner.Run(InfoTriggerRoutine()),
        Leave);

    private void ShowNextResult() => EntryPoint?.LoadSubScene(SubSceneInfo.ExpeditionResultUserReward, null, true);

    private static void RestartAll() => ExpeditionDM.BulkStartExpedition(
        ExpeditionDM.GetReturnedExpeditionIds(),
        BackToList,
        static () => MessageDialog.Open(ExpeditionDM.GetRestartAllFailedDialogTitle(), ExpeditionDM.GetRestartAllFailedDialogMessage(), DialogAttribute.YesButton, static (_, _) => BackToList()));

    private static void BackToList()
    {
        ExpeditionDM.ClearReturnExpeditionInfos();
        Transition.LoadSceneRemoveStack(SceneInfo.Expedition);
    }

    private IEnumerator<ICompleter?> ExpRoutine()
    {
        yield return ResultSteps.After(ExpStartWait);
        yield return NextButton?.PlayShowAnimation();
        NextButton?.AddOnClickCallback(OnClickNext);
        yield return DeckView?.PlayExpIncrementAnimation();
    }

    private IEnumerator<ICompleter?> LoveRoutine()
    {
        yield return NextButton?.PlayHideAnimation();
        yield return DeckView?.PlayMaxLevelRewardAnimation();
        yield return ResultSteps.After(LoveStartWait);
        yield return DeckView?.PlayShowLoveResultAnimation();
        yield return NextButton?.PlayShowAnimation();
        if (Mode == ShowMode.Love)
        {
            OnClickNext();
        }
    }

    private static IEnumerator<ICompleter?> InfoTriggerRoutine()
    {
        var screen = SubSceneInfo.ExpeditionResultCardExperience;
        yield return new Completer(done => InfoTriggerDM.PushInfoTrigger(screen.SceneName, screen.SubSceneName, done));
    }
}
