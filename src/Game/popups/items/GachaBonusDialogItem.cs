/*
 * Shows a gacha bonus; the message popup base supplies all its behaviour.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class GachaBonusDialogItem : InfoTriggerMessageDialogItemBase;
