using Engine;
using Engine.Animation;
using Tolvane.DM;
using Sulvex.Components;
using Tolvane.Extends;
using Episode = Tolvane.DM.StorySelectEventDM.EventStoryEpisode;

namespace Tolvane.View.StorySelect;

/// <summary>
/// An episode of an event story in the version the screen's switches choose: its name, a lock, the price balloon of
/// one that can be bought, the full-voice mark, a "new" badge and a mask over an open episode of a closed event.
/// </summary>
/// <remarks>Main thread only. The cell remembers the episode it showed last, so only the same episode turning from unlockable to open animates.</remarks>
public sealed class EventStoryEpisodeCell : StoryListCell<Episode>
{
    public const string LockAnimationOnTrigger = "on";

    private Animator? _lockIconAnimator;
    private Episode? _episode;

    public SceneObject? Background { get; set; }

    /// <summary>The highlighted background of a backstage or selectable version.</summary>
    public SceneObject? AppealBackground { get; set; }

    /// <summary>The lock icon's template, with its animator that opens it on <see cref="LockAnimationOnTrigger"/>.</summary>
    public SceneObject? LockIconPrefab { get; set; }

    public SceneObject? LockIconContainer { get; set; }

    public SceneObject? FullVoiceIcon { get; set; }

    /// <summary>The balloon that tells the price of unlocking.</summary>
    public SceneObject? FinishEventUnlockBalloonIcon { get; set; }

    public TextView? FinishEventUnlockText { get; set; }

    public LocalizedText? EpisodeText { get; set; }

    /// <summary>Over an open episode that can no longer be bought in this event's session.</summary>
    public SceneObject? Mask { get; set; }

    /// <summary>The created lock icon's animator.</summary>
    public Animator? LockIconAnimator => _lockIconAnimator;

    /// <summary>The episode shown last; none before the first.</summary>
    public Episode? Episode => _episode;

    /// <inheritdoc/>
    protected override void Show(Episode episode)
    {
        var selectableOn = StorySelectEventDM.EventStoryCanUserSelectableFlag;
        var fullVoiceOn = StorySelectEventDM.EventStoryFullVoiceFlag;
        var selectable = episode.HasUserSelectableStory && selectableOn;
        var unlockable = selectable ? episode.IsUnlockableUserSelectable : episode.IsUnlockable;
        var showLock = (selectable ? episode.IsLockedUserSelectable : episode.IsLocked) || (!episode.IsOpen && unlockable);
        if (JustUnlocked(episode, selectable))
        {
            _lockIconAnimator!.SetTrigger(LockAnimationOnTrigger);
        }
        else if (LockIconContainer is { } container)
        {
            container.SetActive(false);
            if (showLock)
            {
                Scheduler.DelayFrame(() => container.SetActive(true));
            }
        }

        _episode = episode;
        var appeal = episode.HasUserSelectableStory ? selectableOn : episode.IsBackstageStory;
        EpisodeText?.Text = episode.HasUserSelectableStory
            ? StorySelectEventDM.GetEventStoryEpisodeCellTitleForUserSelecatble(selectableOn, episode.EpisodeText)
            : episode.EpisodeText;
        Background?.SetActive(!appeal);
        AppealBackground?.SetActive(appeal);
        Scale(Mask, episode.IsOpen && !episode.IsUnlockableInSession);
        var balloon = !episode.IsOpen && unlockable;
        FinishEventUnlockBalloonIcon?.SetActive(balloon);
        if (balloon)
        {
            FinishEventUnlockText?.Text = StorySelectEventDM.GetEventStoryUnlockBalloonMessage(selectable ? episode.SpecialUnlockKeyCountForUserSelectable : episode.SpecialUnlockKeyCount);
        }

        FullVoiceIcon?.SetActive((!showLock && episode.OnlyFullVoice) || (fullVoiceOn && episode.IsFullVoice));
        Scale(NewIcon, fullVoiceOn ? episode.IsFullVoiceNew : selectableOn ? episode.IsUserSelectableNew : episode.IsNew);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (LockIconPrefab is { } lockPrefab && LockIconContainer is { } container)
        {
            var lockIcon = SceneObject.Instantiate(lockPrefab, container);
            lockIcon.SetActive(true);
            _lockIconAnimator = lockIcon.GetComponent<Animator>();
        }
    }

    // Shown or not by scale, so the holder keeps its place in the layout.
    private static void Scale(SceneObject? target, bool shown) => target?.Transform.LocalScale = shown ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;

    private bool JustUnlocked(Episode episode, bool selectable) =>
        _lockIconAnimator is not null && _episode is { } shown && (shown.ChapterId, shown.No) == (episode.ChapterId, episode.No)
        && (selectable ? shown.IsUnlockableUserSelectable && !episode.IsUnlockableUserSelectable : shown.IsUnlockable && !episode.IsUnlockable);
}
