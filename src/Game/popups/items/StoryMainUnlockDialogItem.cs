/*
 * Declares a distinct message popup type whose logic is wholly inherited.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class StoryMainUnlockDialogItem : InfoTriggerMessageDialogItemBase;
