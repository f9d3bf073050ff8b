namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The list of steps of a non-resetting step-up.</summary>
    public class GachaStepupAppeale(string bannerAssetPath, List<GachaStepupAppealeDetail> detailList, string title, int? noticeId)
    {
        public string BannerAssetPath { get; set; } = bannerAssetPath;

        /// <summary>One detail per step, in the order of the wire step list.</summary>
        public List<GachaStepupAppealeDetail> DetailList { get; set; } = detailList;

        public string Title { get; set; } = title;

        public int? NoticeId { get; set; } = noticeId;
    }
}
