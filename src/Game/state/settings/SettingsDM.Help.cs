using System.Collections.Frozen;
using System.Globalization;
using Engine;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The help categories and pages; the server keeps the text of the terms, the privacy policy and the consent documents.
public static partial class SettingsDM
{
    private const string RowCondition = "WHERE category = ? AND platform IN (?, ?) AND world IN ({0}) ORDER BY platform";

    private const string ListCondition = "WHERE platform IN (?, ?) AND world IN ({0}) AND display_condition IN (?, ?)";

    private static readonly FrozenSet<Dbapi.HelpCategory> ServerHelpCategories = new[]
    {
        Dbapi.HelpCategory.TermsOfUse,
        Dbapi.HelpCategory.PrivacyPolicy,
        Dbapi.HelpCategory.GdprAdPurposeOfUse,
        Dbapi.HelpCategory.GdprPersonalizeAdServing,
        Dbapi.HelpCategory.GdprCrashReportConsent,
        Dbapi.HelpCategory.GdprInfomationNotice,
    }.ToFrozenSet();

    private static readonly LoopLocal<HashSet<Dbapi.HelpCategory>> ReportedMissingPages = new(Mirrane.GameScopes.Login, static () => []);

    /// <summary>The help entry of the category, from this platform's row before the row for every platform; null when the master has none.</summary>
    public static HelpCategory? GetHelpCategory(Dbapi.HelpCategory category) => GetHelpCategory(category, PlatformDM.GetPlatform());

    /// <summary>The visible help entries in display order.</summary>
    public static List<HelpCategory> GetHelpCategoryList() => GetHelpCategoryList(PlatformDM.GetPlatform(), GdprDM.IsEeaUser());

    /// <summary>Whether the category's row has a picture guide.</summary>
    public static bool IsTutorial(HelpCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        return FindRow(category.Category, PlatformDM.GetPlatform())?.Guide is not null;
    }

    /// <summary>The pages of the category's picture guide, in table order; none without a guide.</summary>
    public static List<TutorialImageDialogInfo> GetTutorialContents(HelpCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        return FindRow(category.Category, PlatformDM.GetPlatform())?.Guide is { } guide
            ? [.. GuideSceneMaster.Select("WHERE guide = ?", (int)guide).Select(static row => new TutorialImageDialogInfo(row))]
            : [];
    }

    /// <summary>Whether the category's row exists and is shown to players in the consent region only.</summary>
    public static bool IsEea(HelpCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        return FindRow(category.Category, PlatformDM.GetPlatform())?.DisplayCondition == HelpDisplayCondition.ShowEea;
    }

    /// <summary>
    /// The help page of the category: the server's text for the documents it keeps (a failed request never calls back),
    /// a built-in or credits text for a few entries, else the master's detail; an entry without a row has an empty page.
    /// </summary>
    public static void GetHelpDetail(HelpCategory category, Action<HelpDetail> success)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(success);
        if (ServerHelpCategories.Contains(category.Category))
        {
            new GetHelpDetail().Send(new GetHelpDetailRequest(category.Category), response => success(new HelpDetail(category.Name, response.Detail ?? string.Empty)));
            return;
        }

        success(new HelpDetail(category.Name, LocalHelpText(category.Category)));
    }

    /// <summary>The credits of the songs the help lists, one line each, those whose listing starts later left out.</summary>
    public static string GetLiveInfoDetail()
    {
        // The time is written into the condition as an invariant integer: it is the client's own number, never outside text.
        var now = (Wendrel.Clock.Timestamp ?? 0).ToString(CultureInfo.InvariantCulture);
        var rows = LiveInfoMaster.Select($"WHERE help_live_info_order IS NOT NULL AND (help_live_info_display_start_at IS NULL OR help_live_info_display_start_at < {now}) ORDER BY help_live_info_order");
        return string.Join("\n", rows.Select(static row => LocaleDM.GetText("help", "m_help_category_live_info_detail", row.Name, row.LyricsBy, row.MusicBy, row.ArrangedBy)));
    }

    internal static HelpCategory? GetHelpCategory(Dbapi.HelpCategory category, Platform platform) =>
        FindRow(category, platform) is { } row ? Entry(row) : null;

    internal static List<HelpCategory> GetHelpCategoryList(Platform platform, bool isEeaUser)
    {
        var shown = isEeaUser ? HelpDisplayCondition.ShowEea : HelpDisplayCondition.HideEea;
        var rows = HelpCategoryMaster.Select(
            string.Format(CultureInfo.InvariantCulture, ListCondition, WorldDM.GetWorldValueListStr()),
            (int)platform, (int)Platform.All, (int)shown, (int)HelpDisplayCondition.ShowAll).ToList();
        var ownPlatform = rows.Where(row => row.Platform != Platform.All).Select(static row => row.Category).ToHashSet();

        // A stable sort, so equal priorities keep the table's order.
        return [.. rows
            .Where(row => row.Platform != Platform.All || !ownPlatform.Contains(row.Category))
            .OrderBy(static row => row.DisplayPriority)
            .Select(Entry)];
    }

    private static string LocalHelpText(Dbapi.HelpCategory category) => category switch
    {
        Dbapi.HelpCategory.Help14 when !CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SelectRentalCards) =>
            LocaleDM.GetText("help", "m_help_category_help_14_detail") ?? string.Empty,
        Dbapi.HelpCategory.Help20 when !CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.CrownChallengeEasing) =>
            LocaleDM.GetText("help", "m_help_category_help_20_detail_v1") ?? string.Empty,
        Dbapi.HelpCategory.LiveInfo => GetLiveInfoDetail(),
        _ => MasterDetail(category),
    };

    private static string MasterDetail(Dbapi.HelpCategory category)
    {
        if (FindRow(category, PlatformDM.GetPlatform()) is { } row)
        {
            return row.Detail ?? string.Empty;
        }

        // Other screens ask for entries the content may not hold yet; their page stays empty.
        if (ReportedMissingPages.Value.Add(category))
        {
            Mirrane.Logger.Get(nameof(SettingsDM)).Warn($"No help row for category {category}; its page is empty.");
        }

        return string.Empty;
    }

    private static HelpCategoryMaster.Row? FindRow(Dbapi.HelpCategory category, Platform platform) =>
        HelpCategoryMaster.Select(
            string.Format(CultureInfo.InvariantCulture, RowCondition, WorldDM.GetWorldValueListStr()),
            (int)category, (int)platform, (int)Platform.All).FirstOrDefault();

    private static HelpCategory Entry(HelpCategoryMaster.Row row) => new(row.Category, row.Name ?? string.Empty, row.DialogPath ?? string.Empty);
}
