namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A song unlocked for good, shown by its jacket.</summary>
    public abstract class LiveMusicUnLockRecord : InfoRecord
    {
        /// <exception cref="InvalidOperationException">No user is logged in, or the live or its song is missing.</exception>
        protected LiveMusicUnLockRecord(int liveId, string messageKey)
        {
            var master = (Wendrel.State.Inst ?? throw new InvalidOperationException("Records are built only while a user is logged in.")).MasterDataState;
            var live = Required(master.GetLiveMasterRow(liveId), "m_live", liveId);
            var song = Required(master.GetLiveInfoMasterRow(live.LiveInfoId), "m_live_info", live.LiveInfoId);
            Message = InfoText(messageKey, song.Name);
            RewardUI = Icon(song.JacketImageAssetPath);
            NoticeEffects("05120100", "05110700", "05110701");
        }
    }
}
