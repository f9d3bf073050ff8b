using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Tolvane.View.Notice;

namespace Tolvane.View.LiveCountdown;

/// <summary>
/// The countdown's music select: on each load it runs the post-action popups, the appeal movie of a new countdown
/// announcement, the encore mission's notices, the encore mission's clear movie and the event guide, one after
/// another; the rule button shows the guide again.
/// </summary>
/// <remarks>Main thread only. Guide notices are fetched one at a time, each just before it is shown.</remarks>
public partial class LiveCountdownMusicSelect : LiveMusicSelect
{
    private Queue<int>? _guideNoticeQueue;

    /// <summary>Runs the five checks in order, each waiting for the one before to complete; the routine ends after the last.</summary>
    public override System.Collections.IEnumerator CheckRunner()
    {
        var runner = Runner.Run(Checks());
        while (!runner.IsCompleted)
        {
            yield return null;
        }
    }

    /// <summary>Pushes the countdown music select's post-action popups; completes when they have closed.</summary>
    public virtual void CheckInfoTrigger(Action complete) =>
        FeatureProviders.PushPopups(SceneInfo.LiveCountdown.Name, SubSceneInfo.LiveCountdownMusicSelect.SubSceneName, complete);

    /// <summary>Plays the appeal movie of a countdown announced since the last one shown; completes when it closes.</summary>
    public virtual void CheckCountdownLiveAppealDialog(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (!HomeDM.IsCountdownLiveAppealDialog() || HomeDM.GetCountdownLiveAppealMovie() is not { } movie)
        {
            complete();
            return;
        }

        HomeDM.UpdateLastLiveEventAnnouncedAt();
        OpenMovieDialog(movie, complete);
    }

    /// <summary>Once the live result played the encore production, shows the encore mission's notices once; completes after the last.</summary>
    public virtual void CheckCountdownLiveEncoreDialog(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (!LiveCountdownSelectDM.IsEncoreProductionPlayed() || LiveCountdownSelectDM.IsEncoreMissionDialogDisplayed())
        {
            complete();
            return;
        }

        ShowGuideNotice(LiveCountdownSelectDM.EncoreMissionGuideNoticeIds, () =>
        {
            LiveCountdownSelectDM.SetEncoreMissionDialogFlag();
            complete();
        });
    }

    /// <summary>Plays the encore mission's clear movie when it is due; completes when it closes.</summary>
    public virtual void CheckEncoreMissionProductionDialog(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (LiveCountdownSelectDM.GetCountdownEncoreMissionClearMovie() is not { } movie)
        {
            complete();
            return;
        }

        OpenMovieDialog(movie, complete);
    }

    /// <summary>Shows the event guide's notices on the first load of the event; completes after the last.</summary>
    public virtual void CheckTutorialGuideNotice(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        var ids = LiveCountdownSelectDM.TutorialGuideNoticeIds;
        if (ids.Count == 0)
        {
            complete();
            return;
        }

        ShowGuideNotice(ids, complete);
    }

    /// <summary>Replaces the notice queue by the ids, in order, and shows the first; the completion runs after the last closes.</summary>
    public void ShowGuideNotice(IEnumerable<int> noticeIds, Action? complete)
    {
        ArgumentNullException.ThrowIfNull(noticeIds);
        _guideNoticeQueue?.Clear();
        _guideNoticeQueue = new Queue<int>(noticeIds);
        OpenGuideNotice(complete);
    }

    /// <summary>Fetches the next queued notice and shows it; whichever button closes it shows the next, and an empty queue completes.</summary>
    public void OpenGuideNotice(Action? complete)
    {
        if (_guideNoticeQueue is not { Count: > 0 } queue)
        {
            complete?.Invoke();
            return;
        }

        var id = queue.Dequeue();
        if (queue.Count == 0)
        {
            _guideNoticeQueue = null;
        }

        NoticeDM.FetchNotice(id, notice => OpenNoticeDialog(notice, () => OpenGuideNotice(complete)));
    }

    /// <summary>Shows the event guide's notices again, with nothing waiting on them.</summary>
    public void OnClickEventRuleButton() => ShowGuideNotice(LiveCountdownSelectDM.GuideNoticeIds, null);

    private IEnumerator<ICompleter?> Checks()
    {
        var steps = new Queue<Action<Action>>([CheckInfoTrigger, CheckCountdownLiveAppealDialog, CheckCountdownLiveEncoreDialog, CheckEncoreMissionProductionDialog, CheckTutorialGuideNotice]);
        while (steps.TryDequeue(out var step))
        {
            yield return new Completer(step);
        }
    }

    /// <summary>Opens the full-screen movie dialog and plays the movie's sound; <paramref name="onClose"/> runs when it closes.</summary>
    protected virtual void OpenMovieDialog(LiveCountdownSelectDM.CountdownLiveMovie movie, Action onClose)
    {
        ArgumentNullException.ThrowIfNull(movie);
        FullScreenDialog.Open(AssetPath.PlayMovieFullScreenDialogItemPath, PlayMovieFullScreenDialogItem.CreateParameter(movie.MoviePath, onClose));
        if (movie.Sound is { } sound)
        {
            Tolvane.Sound.Instance.Play(sound);
        }
    }

    /// <summary>Opens the notice's detail dialog; <paramref name="onClose"/> runs whichever button closes it.</summary>
    protected virtual void OpenNoticeDialog(NoticeDM.Notice notice, Action onClose) =>
        CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDetailDialogItem.CreateDialogParameter(notice), (_, _) => onClose());
}
