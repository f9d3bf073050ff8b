/*
 * Seals the message popup base as a separate type, otherwise unchanged.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class UserRankUpExtensionFriendDialogItem : InfoTriggerMessageDialogItemBase;
