using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A main-story chapter unlocked; the transition opens the chapter list.</summary>
public sealed class StoryMainUnlockDialogItem : InfoTriggerCommonFamilyDialogItemBase<MainStoryChapterUnLockInfo>
{
    /// <inheritdoc/>
    public override string TransitionText => LocaleDM.GetText("common", "ui_View_Common_InfoTrigger_StoryMainUnlockDialogItem_1") ?? string.Empty;

    /// <inheritdoc/>
    public override Action? OnTransitionClick => static () =>
        InfoTriggerTransitions.Leave(SceneInfo.StorySelect, static () => Transition.LoadScene(SubSceneInfo.MainStoryChapter, null));
}
