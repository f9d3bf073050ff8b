using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>A notice that pops up by itself at home, or is opened by id when Invisible.</summary>
    /// <param name="AppealNoticeId">The notice's id.</param>
    /// <param name="Title">The title.</param>
    /// <param name="RawContent">The body, in the notice markup.</param>
    /// <param name="AppealNoticeBannerPath">The header banner's image path; empty for none.</param>
    /// <param name="Category">Invisible for a notice opened only by id.</param>
    public sealed record AppealNotice(int AppealNoticeId, string Title, string RawContent, string AppealNoticeBannerPath, NoticeCategory Category);
}
