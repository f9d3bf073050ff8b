namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A song unlocked for good with an item.</summary>
    public sealed class LiveMusicUnLockWithItemInfo(int liveId) : LiveMusicUnLockRecord(liveId, "ui_View_InfoTrigger_LiveMusicUnLockWithItem");
}
