/*
 * Splits the extra missions held in the state into cleared and uncleared, rates their progress
 * from the user's counts and keeps the read ids in local storage. The uncleared list is cached in
 * MissionMasterCache, so ClearCache must run after rows or counts change. GetNormalMissionList
 * shows both lists, then stores their ids as read, which lowers the unread count.
 */
using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class MissionDM
{
    /// <summary>The extra missions the server sends with the home information.</summary>
    public static partial class ExtraMission
    {
        public const string ExtraTitleTextId = "ui_mission_extra_title";

        /// <summary>The extra missions not cleared yet, in the server's order.</summary>
        public static List<ExtraMissionMasterRow> GetExtraMissionMaster() =>
            MissionMasterCache.Current.ExtraMissions ??= [.. State.Inst!.ExtraMissionList.Where(row => !IsClearExtraMission(row))];

        /// <summary>
        /// Filtered anew on each call, unlike the uncleared list; with a stale cache a newly
        /// cleared row would appear in both.
        /// </summary>
        public static List<ExtraMissionMasterRow> GetClearedExtraMissionMaster() => [.. State.Inst!.ExtraMissionList.Where(IsClearExtraMission)];

        public static void ClearCache() => MissionMasterCache.Current.ExtraMissions = null;

        /// <summary>
        /// Reaching the condition is enough, so 5 of 5 is clear; a row without a condition or user
        /// record is not.
        /// </summary>
        public static bool IsClearExtraMission(ExtraMissionMasterRow row)
        {
            ArgumentNullException.ThrowIfNull(row);
            return row.Condition is { } condition && UserDM.UserExtraMissionById.GetValueOrDefault(row.Id) is { } user && user.Count >= condition;
        }

        public static int GetExtraMissionProgressValue(ExtraMissionMasterRow row)
        {
            ArgumentNullException.ThrowIfNull(row);
            if (row.Condition is not { } condition || UserDM.UserExtraMissionById.GetValueOrDefault(row.Id) is not { } user)
            {
                return 0;
            }

            return IsClearExtraMission(row) ? ClearedPercent : Percent(user.Count, condition);
        }

        public static int GetUnreadExtraMissionCount()
        {
            var read = GetReadExtraMissionIds();
            return GetExtraMissionMaster().Count(row => !read.Contains(row.Id));
        }

        /// <summary>The extra missions' heading followed directly by the row's title.</summary>
        public static string GetExtraMissionDetailText(ExtraMissionMasterRow row)
        {
            // The title's placeholders are left unfilled; Mission formats the joined text with the
            // condition.
            ArgumentNullException.ThrowIfNull(row);
            return ExtraTitleText() + row.Title;
        }

        /// <summary>The asset paths of the inline images in the beginner header and the extra heading, in that order; repeats stay.</summary>
        /// <exception cref="InvalidOperationException">The master has no beginner header.</exception>
        public static string[] GetMissionTitleInlineImagePaths()
        {
            var header = MissionHeaderSettingMaster.Select("WHERE mission_type = ?", (int)MissionType.Beginner).FirstOrDefault()
                ?? throw new InvalidOperationException("The mission headers have no row for the beginner missions.");
            return [.. new[] { header.HeaderKey ?? string.Empty, ExtraTitleText() }
                .SelectMany(text => InlineImage().Matches(text))
                .Select(match => match.Groups["img_src"].Value)];
        }

        public static List<int> GetReadExtraMissionIds() => ReadIds(nameof(TnLocalStorage.ReadExtraMissionIds), TnLocalStorage.ReadExtraMissionIds);

        /// <summary>
        /// Replaces the stored ids rather than adding to them, so the caller passes the full set to
        /// keep.
        /// </summary>
        public static void SetReadExtraMissionIds(List<string> ids) => TnLocalStorage.ReadExtraMissionIds = JoinIds(ids);

        private static string ExtraTitleText() => LocaleDM.GetText("mission", ExtraTitleTextId) ?? string.Empty;

        /// <summary>
        /// Captures a quoted src that directly follows img, if made of ASCII letters, digits,
        /// hyphen, underscore, slash and dot: icon/a-1.png matches, a path with a space does not.
        /// </summary>
        [GeneratedRegex("<img src=\"(?<img_src>[a-zA-Z0-9-_/.]*)\"", RegexOptions.Singleline)]
        private static partial Regex InlineImage();
    }
}
