/*
 * Shows a gacha bailout ticket reward with inherited message popup behaviour only.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class GachaBailoutTicketRewardDialogItem : InfoTriggerMessageDialogItemBase;
