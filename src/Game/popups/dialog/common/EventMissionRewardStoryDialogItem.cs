using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>An event mission's story episode unlocked.</summary>
public sealed class EventMissionRewardStoryDialogItem : InfoTriggerEventStoryDialogItemBase<EventMissionRewardStoryInfo>
{
    /// <inheritdoc/>
    protected override (int ChapterId, int EpisodeNo) StoryOf(EventMissionRewardStoryInfo info) => (info.ChapterId, info.EpisodeNo);
}
