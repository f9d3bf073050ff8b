using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class HowToGuideDM
{
    /// <summary>One theme of a how-to guide group, copied from its master row.</summary>
    public sealed class HowToGuideCellInfo
    {
        public HowToGuideCellInfo(HowToGuideMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            Id = row.Id;
            GroupNo = row.GroupNo;
            PageNo = row.PageNo;
            PageName = row.PageName ?? string.Empty;
            PageDescription = row.PageDescription ?? string.Empty;
            PageAssetPath = row.PageAssetPath;
            StartAt = row.StartAt;
            EndAt = row.EndAt;
            Condition = row.Condition;
            IsDisplayFront = row.IsDisplayFront;
            UrlParam = row.UrlParam ?? string.Empty;
        }

        /// <summary>The theme id, the key of its read row.</summary>
        public int Id { get; }

        public int GroupNo { get; }

        public int PageNo { get; }

        public string PageName { get; }

        public string PageDescription { get; }

        public string PageAssetPath { get; }

        /// <summary>The first second the theme is open (Unix seconds); open from the start when null.</summary>
        public long? StartAt { get; }

        /// <summary>The first second the theme is closed again (Unix seconds); never closes when null.</summary>
        public long? EndAt { get; }

        /// <summary>The page number of the theme of the same group that must be read first; none when null.</summary>
        public int? Condition { get; }

        public bool IsDisplayFront { get; }

        /// <summary>The web address a tap opens.</summary>
        public string UrlParam { get; }
    }
}
