/*
 * Shows an event-countdown completion record, inheriting all behaviour from its generic base.
 */
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

public sealed class EventCountdownCompleteDialogItem : InfoTriggerCommonFamilyDialogItemBase<EventCountdownCompleteInfo>;
