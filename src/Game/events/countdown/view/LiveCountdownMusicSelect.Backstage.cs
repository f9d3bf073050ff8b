/*
 * Runs the backstage story button of the countdown's music select, which offers one story episode
 * at a time. There are two sets of widgets, one for the before-open face and one for the open
 * face, and UseBackstageStoryButton must pick one before SetupBackstageStoryButton reads the
 * episodes and hands over to UpdateBackstageStoryButton. That method stores the offered episode
 * with its condition state, shows it through the balloon, mask and lock, and sets a timer that
 * calls it again at the next window change. A click reads the same widgets to decide what to open.
 * Unloading stops the timer and drops the chosen set.
 */
using Engine;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Story;

namespace Tolvane.View.LiveCountdown;

public partial class LiveCountdownMusicSelect
{
    // Loop-held like the before-open timer: the pending re-evaluation of the backstage button.
    private static readonly LoopValue<IScheduleWorker?> BackstageStoryMonitoringScheduler = new(LoopScope.Application, null);

    /// <summary>
    /// Replaced as a whole by SetupBackstageStoryButton; the timer's re-evaluation searches this
    /// same list without reading the chapter again.
    /// </summary>
    private List<LiveCountdownSelectDM.BackstageStoryInfo> _backstageStoryInfos = [];
    /// <summary>
    /// Written together with the condition state by one call, so the two must not be set
    /// separately; null means no episode is offered.
    /// </summary>
    private LiveCountdownSelectDM.BackstageStoryInfo? _autoPlayBackstageStoryInfo;
    private StoryEventBackstageConditionState? _autoPlayBackstageStoryConditionState;
    /// <summary>
    /// This and the four fields below point at the set in use. They are null until
    /// UseBackstageStoryButton runs and again after unloading, and the null checks then turn widget
    /// updates into no-ops.
    /// </summary>
    private SimpleButton? _backstageStoryButton;
    private SceneObject? _balloonAnchorForBackstageStoryButton;
    private SceneObject? _maskForBackstageStoryButton;
    private SceneObject? _lockForBackstageStoryButton;
    private TextSwapper? _textSwapperForBackstageStoryButton;
    /// <summary>
    /// Held apart from the reference in use because the balloons are made in
    /// SetupInstantiateObjects, while the set in use is dropped on unload and chosen again on load.
    /// </summary>
    private TextSwapper? _textSwapperForBackstageStoryButtonForNoLive;
    private TextSwapper? _textSwapperForBackstageStoryButtonForMain;

    /// <summary>The balloon made in both balloon anchors when the screen is created.</summary>
    public SceneObject? BalloonTemplate { get; set; }

    public SimpleButton? BackstageStoryButtonForNoLive { get; set; }

    public SceneObject? BalloonAnchorForBackstageStoryButtonForNoLive { get; set; }

    public SceneObject? MaskForBackstageStoryButtonForNoLive { get; set; }

    public SceneObject? LockForBackstageStoryButtonForNoLive { get; set; }

    public SimpleButton? BackstageStoryButtonForMain { get; set; }

    public SceneObject? BalloonAnchorForBackstageStoryButtonForMain { get; set; }

    public SceneObject? MaskForBackstageStoryButtonForMain { get; set; }

    public SceneObject? LockForBackstageStoryButtonForMain { get; set; }

    /// <summary>The episode the backstage button offers; none when all are open or out of reach.</summary>
    public LiveCountdownSelectDM.BackstageStoryInfo? AutoPlayBackstageStoryInfo => _autoPlayBackstageStoryInfo;

    /// <summary>Whether a re-evaluation of the backstage button is pending.</summary>
    public static bool IsMonitoringBackstageStory => BackstageStoryMonitoringScheduler.Value is not null;

    /// <inheritdoc/>
    /// <remarks>Only the backstage balloons: the countdown's list has no control button to make.</remarks>
    public override void SetupInstantiateObjects()
    {
        _textSwapperForBackstageStoryButtonForNoLive = Balloon(BalloonAnchorForBackstageStoryButtonForNoLive);
        _textSwapperForBackstageStoryButtonForMain = Balloon(BalloonAnchorForBackstageStoryButtonForMain);
    }

    /// <summary>Builds the backstage list of the event's chapter and offers its first episode; hides the button without one.</summary>
    public void SetupBackstageStoryButton()
    {
        var chapter = StorySelectEventDM.GetEventStoryChapter();
        _backstageStoryInfos = chapter is null ? [] : LiveCountdownSelectDM.GetBackstageStoryInfoList(chapter.Id);
        // Without episodes the button goes away altogether, and returning here keeps the index 0
        // below from failing on an empty list.
        if (_backstageStoryInfos.Count == 0)
        {
            _backstageStoryButton?.SceneObject.SetActive(false);
            return;
        }

        _backstageStoryButton?.SceneObject.SetActive(true);
        _textSwapperForBackstageStoryButton?.SetText(LiveCountdownSelectDM.GetBackstageStoryButtonBalloonText(), false);

        // The list is in episode order; numbering that does not start at 1 starts at its lowest.
        UpdateBackstageStoryButton(_backstageStoryInfos[0].EpisodeNo);
    }

    /// <summary>Offers the episode from <paramref name="currentEpisodeNo"/> on and sets the timer for its next window change.</summary>
    public void UpdateBackstageStoryButton(int currentEpisodeNo)
    {
        LiveCountdownSelectDM.GetAutoPlayBackstageStory(_backstageStoryInfos, currentEpisodeNo, out _autoPlayBackstageStoryInfo, out _autoPlayBackstageStoryConditionState);
        // Nothing to offer: the mask without the lock tells this state from a locked episode, and
        // a click then reports that all are open.
        if (_autoPlayBackstageStoryInfo is not { } info)
        {
            _balloonAnchorForBackstageStoryButton?.SetActive(false);
            _maskForBackstageStoryButton?.SetActive(true);
            _lockForBackstageStoryButton?.SetActive(false);
            return;
        }

        // A missing condition state counts as not complete, so the episode shows as locked.
        // Complete gives the balloon alone; not complete gives mask and lock without the balloon.
        var complete = _autoPlayBackstageStoryConditionState?.IsComplete ?? false;
        _balloonAnchorForBackstageStoryButton?.SetActive(complete);
        _maskForBackstageStoryButton?.SetActive(!complete);
        _lockForBackstageStoryButton?.SetActive(!complete);
        // The holder keeps a single worker, so the old one is stopped first; overwriting it while
        // pending would leave nothing to stop it by.
        FinishBackstageStoryMonitoringScheduler();
        var seconds = LiveCountdownSelectDM.GetNextUpdateRemainingSeconds(_backstageStoryInfos, info.EpisodeNo);
        // InvalidUpdateTime means there is no change to wait for, so no timer is set.
        if (seconds != LiveCountdownSelectDM.InvalidUpdateTime)
        {
            BackstageStoryMonitoringScheduler.Value = Scheduler.DelaySeconds(seconds, OnBackstageStoryUpdateTime, Scheduler.WorkerLifeTime.SceneScope);
        }
    }

    /// <summary>Plays the offered episode, explains its condition, or says that all are open.</summary>
    public void OnClickBackstageStoryButton()
    {
        // The click goes by what the player sees: an active balloon plays the episode, an active
        // lock explains the condition, and neither leads to the all-opened message.
        if (_balloonAnchorForBackstageStoryButton is { ActiveSelf: true } && _autoPlayBackstageStoryInfo is { } info)
        {
            var param = StorySelectEventDM.GetBackstageStoryEventParam(info.StoryEpisode);
            StorySubScene.OpenDownloadCapacityDialog(param, () => StorySubScene.Open(param, SceneInfo.LiveCountdown), null);
        }
        else if (_lockForBackstageStoryButton is { ActiveSelf: true } && _autoPlayBackstageStoryInfo is { } locked)
        {
            MessageDialog.Open(LiveCountdownSelectDM.GetBackstageStoryConditionTitle(), LiveCountdownSelectDM.GetBackstageStoryConditionText(locked.Condition, _autoPlayBackstageStoryConditionState));
        }
        else
        {
            MessageDialog.Open(LiveCountdownSelectDM.GetBackstageStoryAllOpenedTitle(), LiveCountdownSelectDM.GetBackstageStoryAllOpenedMessage());
        }
    }

    /// <summary>
    /// Stops the pending re-evaluation and clears the holder, which also turns
    /// IsMonitoringBackstageStory false. It runs before a new timer is set and on unload.
    /// </summary>
    public static void FinishBackstageStoryMonitoringScheduler()
    {
        Scheduler.Stop(BackstageStoryMonitoringScheduler.Value);
        BackstageStoryMonitoringScheduler.Value = null;
    }

    private void OnBackstageStoryUpdateTime()
    {
        // This worker has fired, so it is cleared first: the update returns early when no episode
        // is left, and the holder would then still report a pending re-evaluation.
        BackstageStoryMonitoringScheduler.Value = null;
        if (_autoPlayBackstageStoryInfo is { } info)
        {
            // The search resumes at the episode offered so far, not at the first of the list.
            UpdateBackstageStoryButton(info.EpisodeNo);
        }
    }

    /// <summary>Points the backstage references at the set of the face shown.</summary>
    private void UseBackstageStoryButton(bool forMain)
    {
        _backstageStoryButton = forMain ? BackstageStoryButtonForMain : BackstageStoryButtonForNoLive;
        _balloonAnchorForBackstageStoryButton = forMain ? BalloonAnchorForBackstageStoryButtonForMain : BalloonAnchorForBackstageStoryButtonForNoLive;
        _maskForBackstageStoryButton = forMain ? MaskForBackstageStoryButtonForMain : MaskForBackstageStoryButtonForNoLive;
        _lockForBackstageStoryButton = forMain ? LockForBackstageStoryButtonForMain : LockForBackstageStoryButtonForNoLive;
        _textSwapperForBackstageStoryButton = forMain ? _textSwapperForBackstageStoryButtonForMain : _textSwapperForBackstageStoryButtonForNoLive;
    }

    /// <summary>
    /// Clears only the references in use; the two widget sets and their balloons stay for the next
    /// UseBackstageStoryButton.
    /// </summary>
    private void ForgetBackstageStoryButton()
    {
        _backstageStoryButton = null;
        _balloonAnchorForBackstageStoryButton = null;
        _maskForBackstageStoryButton = null;
        _lockForBackstageStoryButton = null;
        _textSwapperForBackstageStoryButton = null;
    }

    /// <summary>
    /// Copies the template under the anchor and returns the copy's text swapper; without an anchor
    /// or a template it returns null, and the balloon text is then skipped.
    /// </summary>
    private TextSwapper? Balloon(SceneObject? anchor)
    {
        if (anchor is null || BalloonTemplate is not { } template)
        {
            return null;
        }

        var balloon = SceneObject.Instantiate(template, anchor);
        // The copy itself stays active from here on; showing and hiding is done on its anchor.
        balloon.SetActive(true);
        return balloon.GetComponentInChildren<TextSwapper>(true);
    }
}
