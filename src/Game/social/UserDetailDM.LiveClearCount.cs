using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class UserDetailDM
{
    /// <summary>The player's records of one difficulty.</summary>
    public sealed class LiveClearCount(int fullPerfectCount, int fullComboCount, int clearCount)
    {
        public int FullPerfectCount { get; } = fullPerfectCount;

        public int FullComboCount { get; } = fullComboCount;

        /// <summary>The number of cleared lives of the difficulty.</summary>
        public int ClearCount { get; } = clearCount;

        /// <summary>One row per difficulty in ascending order; zeros where the answer has none, the first where it has two.</summary>
        internal static List<LiveClearCount> PerDifficulty(List<UserLiveDifficultySummaryLite?>? summaries)
        {
            var byDifficulty = new Dictionary<LiveDifficulty, UserLiveDifficultySummaryLite>();
            foreach (var summary in summaries?.OfType<UserLiveDifficultySummaryLite>() ?? [])
            {
                byDifficulty.TryAdd(summary.LiveDifficulty, summary);
            }

            return [.. Enum.GetValues<LiveDifficulty>().Order().Select(difficulty => byDifficulty.GetValueOrDefault(difficulty) is { } row
                ? new LiveClearCount(row.FullPerfectCount, row.FullComboCount, row.ClearKindsCount)
                : new LiveClearCount(0, 0, 0))];
        }
    }
}
