using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class UserDetailDM
{
    /// <summary>One row of the most-cleared lives.</summary>
    public sealed class LiveClearCountRank(int rank, string name, int clearCount)
    {
        /// <summary>Equal counts share a rank (1, 2, 2, 4).</summary>
        public int Rank { get; } = rank;

        /// <summary>The live's name; empty for a filler row or a live this client does not know.</summary>
        public string Name { get; } = name;

        public int ClearCount { get; } = clearCount;

        /// <summary>The most-cleared lives, highest first in answer order among equals, cut or filled to the display count.</summary>
        internal static List<LiveClearCountRank> ListOf(List<UserLiveClearCountLite?>? counts)
        {
            var rows = counts?.OfType<UserLiveClearCountLite>().ToList() ?? [];
            var master = Wendrel.State.Inst?.MasterDataState;
            var shown = MConstant.DisplayCountOfLiveClearCountRanking;
            var ranking = rows.OrderByDescending(row => row.ClearCount)
                .Take(shown)
                .Select(row => new LiveClearCountRank(
                    1 + rows.Count(other => other.ClearCount > row.ClearCount),
                    master?.GetLiveInfoMasterRow(row.LiveInfoId)?.Name ?? string.Empty,
                    row.ClearCount))
                .ToList();
            while (ranking.Count < shown)
            {
                ranking.Add(new LiveClearCountRank(ranking.Count + 1, string.Empty, 0));
            }

            return ranking;
        }
    }
}
