/*
 * Shows a gacha bonus ticket reward, adding no members to the message base.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class GachaBonusTicketRewardDialogItem : InfoTriggerMessageDialogItemBase;
