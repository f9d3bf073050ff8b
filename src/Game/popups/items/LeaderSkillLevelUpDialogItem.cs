/*
 * Shows its record's message through the inherited Setup and Message; a tap closes it.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class LeaderSkillLevelUpDialogItem : InfoTriggerMessageDialogItemBase;
