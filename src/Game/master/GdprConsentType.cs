/*
 * Names four kinds of GDPR consent, numbered from 1, with zero unnamed.
 */
namespace Tolvane.DM.Dbapi;

public enum GdprConsentType
{
    AdIdIos = 1,
    AdIdAndroid = 2,
    PersonalizedAd = 3,
    CrashReport = 4,
}
