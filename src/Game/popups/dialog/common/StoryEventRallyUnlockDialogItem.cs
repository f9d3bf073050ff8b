using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A rally event's story episode unlocked.</summary>
public sealed class StoryEventRallyUnlockDialogItem : InfoTriggerEventStoryDialogItemBase<StoryEventRallyUnlockInfo>
{
    /// <inheritdoc/>
    protected override (int ChapterId, int EpisodeNo) StoryOf(StoryEventRallyUnlockInfo info) => (info.ChapterId, info.EpisodeNo);
}
