/*
 * Adds nothing to the inherited idol popup, which needs an IdolModelInfo record to show an idol.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class LoveLevelStageChangeDialogItem : InfoTriggerIdolDialogItemBase;
