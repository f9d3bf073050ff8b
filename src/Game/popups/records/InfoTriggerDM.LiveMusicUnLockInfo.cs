namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A song unlocked for good by play.</summary>
    public sealed class LiveMusicUnLockInfo(int liveId) : LiveMusicUnLockRecord(liveId, "ui_View_InfoTrigger_LiveMusicUnLock");
}
