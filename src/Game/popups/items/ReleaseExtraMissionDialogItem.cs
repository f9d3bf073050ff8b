/*
 * Uses the base unchanged, so its text is empty until Setup stores a record.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class ReleaseExtraMissionDialogItem : InfoTriggerMessageDialogItemBase;
