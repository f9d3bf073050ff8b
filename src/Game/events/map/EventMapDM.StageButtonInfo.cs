using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A stage button of the map: where it sits, its state and its missions.</summary>
    public sealed class StageButtonInfo(EventMapStageMaster.Row stage, bool isLocked, bool isNew, bool isCleared, bool isNext, List<MapMissionInfo> missionInfoList)
    {
        public int StageNo { get; } = stage.StageNo;

        public EventMapStageType StageType { get; } = stage.StageType;

        public int PosX { get; } = stage.OffsetX;

        public int PosY { get; } = stage.OffsetY;

        public bool IsLocked { get; } = isLocked;

        public bool IsNew { get; } = isNew;

        public bool IsCleared { get; } = isCleared;

        /// <summary>Whether this is the first locked normal stage, the one to open next.</summary>
        public bool IsNext { get; } = isNext;

        /// <summary>The stage missions in mission order; empty for the EX stage.</summary>
        public List<MapMissionInfo> MissionInfoList { get; } = missionInfoList;
    }
}
