/*
 * Shows a friendship rank stage change through the idol popup base, not the plain message one.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class FriendShipRankStageChangeDialogItem : InfoTriggerIdolDialogItemBase;
