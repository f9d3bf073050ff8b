using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>What the song list shows of one difficulty of a live.</summary>
    public sealed class LiveDifficultyInfo(LiveDifficultyMaster.Row row)
    {
        /// <summary>The live points a play costs.</summary>
        public int ConsumeLivePoint { get; } = row.LivePoint;

        /// <summary>The displayed level.</summary>
        public int DifficultyLevel { get; } = row.DifficultyNum;

        /// <summary>The key of the clear rewards.</summary>
        public int ClearRewardId { get; } = row.ClearRewardId;
    }
}
