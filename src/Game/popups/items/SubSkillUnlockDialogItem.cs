/*
 * Behaves exactly as InfoTriggerMessageDialogItemBase does, under a separate type.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class SubSkillUnlockDialogItem : InfoTriggerMessageDialogItemBase;
