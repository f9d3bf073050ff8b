using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The name and attribute of a live of a stage, from its live and live-info rows.</summary>
    public sealed class StageLiveDetailInfo
    {
        private readonly LiveMaster.Row? _live;
        private readonly LiveInfoMaster.Row? _liveInfo;

        public StageLiveDetailInfo(int liveId)
        {
            _live = LiveMaster.Get(liveId);
            _liveInfo = _live is null ? null : LiveInfoMaster.Get(_live.LiveInfoId);
        }

        /// <summary>The live's attribute; 0 when the live has no row.</summary>
        public LiveAttribute Attribute => _live?.Attribute ?? 0;

        /// <summary>The live's name; empty when its info has no row.</summary>
        public string Name => _liveInfo?.Name ?? string.Empty;
    }
}
