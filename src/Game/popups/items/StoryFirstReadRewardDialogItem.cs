/*
 * Inherits all its behaviour from InfoTriggerMessageDialogItemBase and changes none of it.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class StoryFirstReadRewardDialogItem : InfoTriggerMessageDialogItemBase;
