/*
 * Shows a song unlock that comes with an item, all behaviour inherited.
 */
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

public sealed class LiveMusicUnlockWithItemDialogItem : InfoTriggerCommonFamilyDialogItemBase<LiveMusicUnLockWithItemInfo>;
