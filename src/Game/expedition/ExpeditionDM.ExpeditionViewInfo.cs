/*
 * Immutable snapshot that GetExpeditionViewInfo fills from the recorded return, the master row and
 * the player's current row.
 */
namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>The returned expedition as the result screens name it.</summary>
    public sealed class ExpeditionViewInfo(int id, string name, string bannerAssetPath, bool isLimitedDateType, int? remainingCount)
    {
        public int Id { get; } = id;

        public string Name { get; } = name;

        public string BannerAssetPath { get; } = bannerAssetPath;

        /// <summary>
        /// True for LimitedTime only; LimitedTimeNotPoint gives false, though it has a window too.
        /// </summary>
        public bool IsLimitedDateType { get; } = isLimitedDateType;

        /// <summary>
        /// Null without a start limit or player row.
        /// </summary>
        public int? RemainingCount { get; } = remainingCount;
    }
}
