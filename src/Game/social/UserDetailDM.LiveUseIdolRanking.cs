using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class UserDetailDM
{
    /// <summary>One idol of the most-used idols in lives.</summary>
    public sealed class LiveUseIdolRanking(int idolId, DefaultIdolThumbnail? idolThumbnail, string ranking, string count, string? countSuffix)
    {
        public int IdolId { get; } = idolId;

        /// <summary>Only the top entries carry a thumbnail.</summary>
        public DefaultIdolThumbnail? IdolThumbnail { get; } = idolThumbnail;

        /// <summary>The rank text.</summary>
        public string Ranking { get; } = ranking;

        public string Count { get; } = count;

        /// <summary>Shown after the count while rental choices are open; null otherwise.</summary>
        public string? CountSuffix { get; } = countSuffix;

        /// <summary>
        /// The idols by live participation, highest first in answer order among equals: while rental choices are open every
        /// idol with a plain count and suffix, thumbnails on the top ones only; otherwise only the top ones with the count text.
        /// </summary>
        internal static List<LiveUseIdolRanking> ListOf(List<UserIdolLite> idols, bool openRentals)
        {
            var top = MConstant.IdolLiveParticipationCountRanking;
            var ordered = idols.OrderByDescending(idol => idol.LiveParticipationCount).ToList();
            var listed = openRentals ? ordered : [.. ordered.Take(top)];
            var suffix = openRentals ? Text("common", "ui_View_Common_UserDetail_UseIdolCount_Suffix") : null;
            return [.. listed.Select((idol, position) => new LiveUseIdolRanking(
                idol.IdolId,
                position < top ? new DefaultIdolThumbnail(idol.IdolId) : null,
                Text("common", "ui_View_Common_UserDetail_UserDetailDialogItem_1", 1 + idols.Count(other => other.LiveParticipationCount > idol.LiveParticipationCount)),
                openRentals
                    ? idol.LiveParticipationCount.ToString(CultureInfo.InvariantCulture)
                    : Text("common", "ui_View_Common_UserDetail_UserDetailDialogItem_2", idol.LiveParticipationCount),
                suffix))];
        }
    }
}
