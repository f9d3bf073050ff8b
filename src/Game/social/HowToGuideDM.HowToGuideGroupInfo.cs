using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class HowToGuideDM
{
    /// <summary>A how-to guide group as the dialog shows it, copied from its master row.</summary>
    public sealed class HowToGuideGroupInfo
    {
        public HowToGuideGroupInfo(HowToGuideGroupMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            Id = row.Id;
            StartAt = row.OpenAt;
            EndAt = row.CloseAt;
            BackgroundAssetPath = row.BackgroundAssetPath;
            TitleName = row.TitleName ?? string.Empty;
            TitleDiscription = row.TitleDescription ?? string.Empty;
            FrameDiscription = row.FrameDescription ?? string.Empty;
            ClearNoticeId = row.ClearNoticeId;
            ComeBackNoticeId = row.ComeBackNoticeId;
        }

        public int Id { get; }

        public long StartAt { get; }

        public long EndAt { get; }

        public string BackgroundAssetPath { get; }

        public string TitleName { get; }

        public string TitleDiscription { get; }

        public string FrameDiscription { get; }

        /// <summary>The appeal notice shown once every theme is read; none when null.</summary>
        public int? ClearNoticeId { get; }

        /// <summary>The appeal notice offered to a returning player; none when null.</summary>
        public int? ComeBackNoticeId { get; }
    }
}
