using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A marathon's story episode unlocked by its points.</summary>
public sealed class EventMarathonPointRewardStoryDialogItem : InfoTriggerEventStoryDialogItemBase<EventMarathonPointRewardStoryInfo>
{
    /// <inheritdoc/>
    protected override (int ChapterId, int EpisodeNo) StoryOf(EventMarathonPointRewardStoryInfo info) => (info.ChapterId, info.EpisodeNo);

    /// <inheritdoc/>
    /// <remarks>After the event's last live the live-event scene's stored stack no longer ends on that live.</remarks>
    protected override void AfterStoryAsked()
    {
        if (LiveEventDM.IsLastPrevLive())
        {
            Transition.PopSubScene(SceneInfo.LiveEvent);
        }
    }
}
