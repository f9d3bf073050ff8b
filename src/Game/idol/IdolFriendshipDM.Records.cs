using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The heart link's records.
public static partial class IdolFriendshipDM
{
    public const string TextTag = "friendship";

    /// <summary>One pair of the heart link as the user model holds it now, with the rank the pair had before the latest fetch.</summary>
    public sealed class HeartLink : IHeartLink
    {
        /// <exception cref="InvalidDataException">The friendship level table is empty.</exception>
        public HeartLink(int fromIdolId, IdolMaster.Row toIdol, int beforeRank)
        {
            ArgumentNullException.ThrowIfNull(toIdol);
            var levels = IdolFriendshipLevelMaster.Select(string.Empty).ToList();
            if (levels.Count == 0)
            {
                throw new InvalidDataException("The friendship level table m_idol_friendship_level is empty.");
            }

            var points = IdolDM.GetIdolFriendship(fromIdolId, toIdol.Id);
            IdolId = toIdol.Id;
            IdolThumbnailPath = toIdol.ThumbnailSmallAlphaAssetPath;
            BeforeRank = beforeRank;
            Rank = IdolDM.GetIdolFriendshipLevel(fromIdolId, toIdol.Id);
            MaxRank = levels.Max(level => level.FriendshipLevel);
            TotalPoint = LocaleDM.GetText(TextTag, "total_friendship_point", points) ?? string.Empty;
            var nextLevel = Math.Min(Rank + 1, MaxRank);
            NextPoint = Rank < MaxRank
                ? LocaleDM.GetText(TextTag, "next_stage_friendship_point", (levels.FirstOrDefault(level => level.FriendshipLevel == nextLevel)?.Friendship ?? 0) - points) ?? string.Empty
                : string.Empty;
            VoiceAvailable = IdolDM.GetIdolFriendshipVoiceAvailable(fromIdolId, toIdol.Id);
        }

        /// <summary>The to idol.</summary>
        public int IdolId { get; set; }

        public string IdolThumbnailPath { get; set; }

        public bool IsChangedRank => BeforeRank != Rank;

        public int BeforeRank { get; set; }

        public int Rank { get; set; }

        public int MaxRank { get; set; }

        public string TotalPoint { get; set; }

        /// <summary>The points still missing to the next rank; empty at the top rank.</summary>
        public string NextPoint { get; set; }

        /// <summary>Whether the pair voice is on; on for a pair without a row.</summary>
        public bool VoiceAvailable { get; set; }
    }

    /// <summary>Another idol with the friendship points toward her.</summary>
    public sealed class IdolFriendship(Idol targetIdol, int friendship)
    {
        public Idol TargetIdol { get; set; } = targetIdol;

        public int Friendship { get; set; } = friendship;
    }
}
