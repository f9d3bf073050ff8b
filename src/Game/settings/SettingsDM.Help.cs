using System.Collections.Frozen;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The help pages whose text the server keeps: the terms, the privacy policy and the consent documents.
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

    /// <summary>Asks the server for the help page and calls back with it; a failed request never calls back.</summary>
    /// <exception cref="NotSupportedException">The category's text is not kept by the server.</exception>
    public static void GetHelpDetail(HelpCategoryInfo info, Action<HelpDetail> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(onSuccess);
        if (!ServerHelpCategories.Contains(info.Category))
        {
            throw new NotSupportedException($"The help page of category {info.Category} is not kept by the server.");
        }

        new GetHelpDetail().Send(new GetHelpDetailRequest(info.Category), response => onSuccess(new HelpDetail(info.Name, response.Detail ?? string.Empty)));
    }
}
