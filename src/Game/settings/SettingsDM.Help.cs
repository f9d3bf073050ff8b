using System.Collections.Frozen;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The help categories and pages; the server keeps the text of the terms, the privacy policy and the consent documents.
public static partial class SettingsDM
{
    private static readonly FrozenSet<HelpCategory> ServerHelpCategories = new[]
    {
        HelpCategory.TermsOfUse,
        HelpCategory.PrivacyPolicy,
        HelpCategory.GdprAdPurposeOfUse,
        HelpCategory.GdprPersonalizeAdServing,
        HelpCategory.GdprCrashReportConsent,
        HelpCategory.GdprInfomationNotice,
    }.ToFrozenSet();

    /// <summary>The help category's row for this platform (or every platform) and world (or every world), as a record; null when the master has none.</summary>
    public static HelpCategoryInfo? GetHelpCategory(HelpCategory category)
    {
        var row = HelpCategoryMaster.Select(
            $"WHERE category = ? AND platform IN (?, ?) AND world IN ({WendrelDM.WorldDM.GetWorldValueListStr()}) LIMIT 1",
            (int)category, (int)WendrelDM.PlatformDM.GetPlatform(), (int)Platform.All).FirstOrDefault();
        return row is null ? null : new HelpCategoryInfo(row.Category, row.Name ?? string.Empty, row.DialogPath ?? string.Empty);
    }

    /// <summary>The help page of the category: the server's text for the documents it keeps (a failed request never calls back), else the master's detail text.</summary>
    public static void GetHelpDetail(HelpCategoryInfo info, Action<HelpDetail> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(onSuccess);
        if (!ServerHelpCategories.Contains(info.Category))
        {
            var row = HelpCategoryMaster.Select("WHERE category = ? LIMIT 1", (int)info.Category).FirstOrDefault();
            onSuccess(new HelpDetail(info.Name, row?.Detail ?? string.Empty));
            return;
        }

        new GetHelpDetail().Send(new GetHelpDetailRequest(info.Category), response => onSuccess(new HelpDetail(info.Name, response.Detail ?? string.Empty)));
    }
}
