/*
 * Shows a map mission's bonus effect reward through the inherited message popup.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMapMissionBonusEffectRewardDialogItem : InfoTriggerMessageDialogItemBase;
