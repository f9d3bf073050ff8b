using Tolvane.DM;
using Tolvane.View.Common;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A map event's story episode unlocked by its points.</summary>
public sealed class EventMapStoryRewardDialogItem : InfoTriggerEventStoryDialogItemBase<EventMapStoryRewardInfo>
{
    /// <inheritdoc/>
    public override string TransitionText => EventMapDM.GetStoryUnlockYesButtonLabel();

    /// <inheritdoc/>
    protected override (int ChapterId, int EpisodeNo) StoryOf(EventMapStoryRewardInfo info) => (info.ChapterId, info.EpisodeNo);

    /// <inheritdoc/>
    /// <remarks>Back from the story the map then opens past its music confirmation.</remarks>
    protected override void BeforeStory()
    {
        if (ViewUtility.GetCurrentEntryPoint()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name == SubSceneInfo.EventMapMusicConfirmation.SubSceneName)
        {
            Transition.PopSubScene(SceneInfo.EventMap);
        }
    }
}
