/*
 * Takes all its behaviour from the base: the record's message, closed by a tap.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class LiveMusicUnlockWithItemDialogItem : InfoTriggerMessageDialogItemBase;
