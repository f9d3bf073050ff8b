using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class UserDetailDM
{
    /// <summary>The heart link between the leader idol and one other idol.</summary>
    public sealed class HeartLink(string idolThumbnailPath, int rank, int maxRank, string totalPoint, string nextPoint) : IHeartLink
    {
        private const string Tag = "friendship";

        public string IdolThumbnailPath { get; } = idolThumbnailPath;

        /// <summary>The highest level reached; 0 before the first.</summary>
        public int Rank { get; } = rank;

        public int MaxRank { get; } = maxRank;

        public string TotalPoint { get; } = totalPoint;

        /// <summary>The points still missing to the next level; empty at the top level.</summary>
        public string NextPoint { get; } = nextPoint;

        /// <summary>One link per idol but the leader, in display order; an idol without friendship points has the zero link.</summary>
        internal static List<HeartLink> Links(int leaderIdolId, List<UserIdolFriendshipLite> friendships)
        {
            var levels = IdolFriendshipLevelMaster.Select(string.Empty).ToList();
            var points = new Dictionary<int, int>();
            foreach (var friendship in friendships)
            {
                points.TryAdd(friendship.IdolFriendshipId, friendship.Friendship);
            }

            return [.. IdolMaster.Select("WHERE id != ? ORDER BY display_priority", leaderIdolId).Select(idol =>
                Of(idol, points.TryGetValue((leaderIdolId * Constant.IdolFriendshipIdCoefficient) + idol.Id, out var point) ? point : null, levels))];
        }

        /// <summary>The link at the points; no points is the zero link, at rank 0 before level 1 whatever its threshold.</summary>
        private static HeartLink Of(IdolMaster.Row partner, int? points, List<IdolFriendshipLevelMaster.Row> levels)
        {
            var point = points ?? 0;
            var rank = points is null ? 0 : levels.Where(level => level.Friendship <= point).Select(level => level.FriendshipLevel).DefaultIfEmpty(0).Max();
            var maxRank = levels.Select(level => level.FriendshipLevel).DefaultIfEmpty(0).Max();
            var next = rank < maxRank && levels.FirstOrDefault(level => level.FriendshipLevel == rank + 1) is { } nextLevel
                ? Text(Tag, "next_stage_friendship_point", nextLevel.Friendship - point)
                : string.Empty;
            return new HeartLink(partner.ThumbnailSmallAlphaAssetPath, rank, maxRank, Text(Tag, "total_friendship_point", point), next);
        }
    }
}
