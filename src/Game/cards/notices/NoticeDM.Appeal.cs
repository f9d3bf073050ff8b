using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>The separator of the disabled ids in local storage.</summary>
    public const char DisabledAppealNoticeSeparator = ',';

    /// <summary>
    /// Hands <paramref name="callback"/> at once the appeal notices to pop up: none before the main tutorial is cleared,
    /// else the home's ones that are neither disabled nor Invisible. Disabled ids the home no longer sends are forgotten.
    /// </summary>
    public static void FetchAppealNotice(Action<List<AppealNotice>>? callback)
    {
        if (callback is null)
            return;

        if (!WendrelDM.UserDM.IsTutorialMainPlayClear)
        {
            callback([]);
            return;
        }

        var items = HomeAppealNotices().ToList();
        var disabled = GetDisabledAppealNoticeIds();
        var kept = disabled.Distinct().Where(id => items.Any(item => item.AppealNoticeId == id)).ToList();
        if (kept.Count < disabled.Count)
            TnLocalStorage.NoticeDisabledAppealNotice = string.Join(DisabledAppealNoticeSeparator, kept.Select(id => id.ToString(CultureInfo.InvariantCulture)));

        callback([.. items.Where(item => !kept.Contains(item.AppealNoticeId) && item.Category != NoticeCategory.Invisible).Select(ToAppealNotice)]);
    }

    /// <summary>The ids the player disabled, in stored order; tokens that are not ids are skipped.</summary>
    public static List<int> GetDisabledAppealNoticeIds()
    {
        var ids = new List<int>();
        foreach (var token in (TnLocalStorage.NoticeDisabledAppealNotice ?? string.Empty).Split(DisabledAppealNoticeSeparator))
        {
            if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }

        return ids;
    }

    /// <summary>Stops the notice from popping up again.</summary>
    /// <remarks>The first id is stored after a comma (",12"), as earlier versions wrote it; reading skips the empty token.</remarks>
    public static void DisableAppealNotice(AppealNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        var id = notice.AppealNoticeId.ToString(CultureInfo.InvariantCulture);
        var tokens = (TnLocalStorage.NoticeDisabledAppealNotice ?? string.Empty).Split(DisabledAppealNoticeSeparator).ToList();
        if (tokens.Contains(id))
            return;

        tokens.Add(id);
        TnLocalStorage.NoticeDisabledAppealNotice = string.Join(DisabledAppealNoticeSeparator, tokens);
    }

    /// <summary>The Invisible appeal notice of that id among the home's; null when it holds none, or only one of another category.</summary>
    public static AppealNotice? GetAppealNotice(int id) =>
        HomeAppealNotices().FirstOrDefault(item => item.AppealNoticeId == id && item.Category == NoticeCategory.Invisible) is { } found ? ToAppealNotice(found) : null;

    private static IEnumerable<AppealNoticeItem> HomeAppealNotices() => (State.Inst?.HomeState.AppealNotices ?? []).OfType<AppealNoticeItem>();

    private static AppealNotice ToAppealNotice(AppealNoticeItem item) =>
        new(item.AppealNoticeId, item.Title ?? string.Empty, item.Content ?? string.Empty, item.BannerPath ?? string.Empty, item.Category);
}
