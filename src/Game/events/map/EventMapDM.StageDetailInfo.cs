namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A stage's missions and set list, with the live to play next.</summary>
    public sealed class StageDetailInfo(int stageNo, List<MapMissionInfo> missionInfoList, List<StageLiveInfo> liveInfoList, int playingLiveNo)
    {
        public int StageNo { get; } = stageNo;

        public List<MapMissionInfo> MissionInfoList { get; } = missionInfoList;

        /// <summary>The set list in live order.</summary>
        public List<StageLiveInfo> LiveInfoList { get; } = liveInfoList;

        public int PlayingLiveNo { get; } = playingLiveNo;
    }
}
