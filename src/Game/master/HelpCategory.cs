/*
 * Numbers help entries, with gaps, as the category column of m_help_category stores them.
 */
namespace Tolvane.DM.Dbapi;

public enum HelpCategory
{
    TermsOfUse = 100,
    PrivacyPolicy = 102,
    GdprAdPurposeOfUse = 301,
    GdprPersonalizeAdServing = 302,
    GdprCrashReportConsent = 303,
    GdprInfomationNotice = 304,
}
