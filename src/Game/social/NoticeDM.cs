using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The notices the home's answer advertises.</summary>
/// <remarks>Main thread only; it keeps nothing of its own, the notices live in the home state.</remarks>
public static partial class NoticeDM
{
    /// <summary>The appeal notice of that id among the current home state's appeal notices; null when it holds none of that id.</summary>
    public static AppealNotice? GetAppealNotice(int id) =>
        Wendrel.State.Inst?.HomeState.AppealNotices?.FirstOrDefault(item => item?.AppealNoticeId == id) is { } found
            ? new AppealNotice(found.AppealNoticeId, found.Title ?? string.Empty, found.Content ?? string.Empty, found.BannerPath ?? string.Empty, found.Category)
            : null;

    /// <summary>A short notice of the home: its id, title, raw content, banner path and category.</summary>
    public sealed record AppealNotice(int Id, string Title, string Content, string BannerPath, NoticeCategory Category);
}
