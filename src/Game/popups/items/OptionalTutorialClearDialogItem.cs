/*
 * Inherits the whole popup: Setup keeps the record, and Message reads its text.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class OptionalTutorialClearDialogItem : InfoTriggerMessageDialogItemBase;
