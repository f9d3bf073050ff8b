/*
 * Gives the inherited message popup its own type, without overriding anything.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class StoryEventRallyUnlockDialogItem : InfoTriggerMessageDialogItemBase;
