using Mirrane;
using Tolvane.DM;
using Tolvane.View.Card;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A card's side story unlocked; the transition plays it and then shows the card's side-story episodes.</summary>
public sealed class StorySideUnlockDialogItem : InfoTriggerCommonFamilyDialogItemBase<SideStoryUnLockInfo>
{
    /// <inheritdoc/>
    public override string TransitionText => LocaleDM.GetText("common", "ui_View_Common_InfoTrigger_StorySideUnlockDialogItem_1") ?? string.Empty;

    /// <inheritdoc/>
    public override Action? OnTransitionClick => Info is { } info ? () => Open(info) : null;

    private static void Open(SideStoryUnLockInfo info)
    {
        var bag = new Memory();
        bag.Set(ContentBoardDialogItem.CardIdParamKey, info.CardMasterId);
        InfoTriggerTransitions.Story(StorySelectSideDM.GetStorySideParam(info.SideStoryEpisode), SubSceneInfo.SideStoryEpisode, bag);
    }
}
