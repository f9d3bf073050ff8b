using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The live of the EX stage as its dialog shows it.</summary>
    public sealed class ExStageDetailInfo
    {
        private readonly StageLiveDetailInfo _live;

        public ExStageDetailInfo(int liveId, int score, CardAbilityType? bonusAbilityType, string jacketImagePath)
        {
            LiveId = liveId;
            Score = score;
            BonusAbilityType = bonusAbilityType;
            JacketImagePath = jacketImagePath;
            _live = new StageLiveDetailInfo(liveId);
        }

        public int LiveId { get; }

        /// <summary>The user's best score of the live in this event.</summary>
        public int Score { get; }

        public CardAbilityType? BonusAbilityType { get; }

        public string JacketImagePath { get; }

        /// <summary>The live's attribute; 0 when the live has no row.</summary>
        public LiveAttribute Attribute => _live.Attribute;

        /// <summary>The live's name; empty when its info has no row.</summary>
        public string Name => _live.Name;
    }
}
