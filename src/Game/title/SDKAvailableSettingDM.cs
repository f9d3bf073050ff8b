using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The consent switches the outside-service wrappers read before they start: the stored choice, else the region's default.</summary>
public static class SDKAvailableSettingDM
{
    public static bool ConsentedAd => GetConsentAd().HasConsented;

    public static bool ConsentedPersonalizedAd => GetConsentPersonalizedAd().HasConsented;

    public static bool ConsentedCrashReport => GetConsentCrashReport().HasConsented;

    /// <summary>Starts the attribution client's tracking on consent while tracking is authorized, else stops it; then switches the push analytics again.</summary>
    public static void UpdateConsentAdSDK(bool consented)
    {
        if (consented && IsConsentATTStatus())
        {
            AppsFlyer.StartTracking();
        }
        else
        {
            AppsFlyer.StopTracking();
        }

        PushNotificationDM.InitializeAnalytics();
    }

    public static bool IsConsentATTStatus() => AppTrackingTransparencyService.IsAuthorized;

    public static GdprConsentInfo GetConsentAd() => GetConsentInfo(GdprConsentType.AdIdAndroid);

    public static GdprConsentInfo GetConsentPersonalizedAd() => GetConsentInfo(GdprConsentType.PersonalizedAd);

    public static GdprConsentInfo GetConsentCrashReport() => GetConsentInfo(GdprConsentType.CrashReport);

    /// <summary>A new consent record of the type: consented when the stored choice is nonzero, the region's default while nothing is stored.</summary>
    /// <exception cref="NotImplementedException">The type is none of the four consent types.</exception>
    public static GdprConsentInfo GetConsentInfo(GdprConsentType type)
    {
        var eea = GdprDM.IsEeaUser();
        var (stored, fallback) = type switch
        {
            GdprConsentType.AdIdIos or GdprConsentType.AdIdAndroid =>
                (TnLocalStorage.HasConsentedAdPurposeOfUse, eea ? Constant.ConstantedAdDefault : Constant.NonEEAConstantedAdDefault),
            GdprConsentType.PersonalizedAd =>
                (TnLocalStorage.HasConsentedPersonalizedAdServing, eea ? Constant.ConstantedPersonalizedAdDefault : Constant.NonEEAConstantedPersonalizedAdDefault),
            GdprConsentType.CrashReport =>
                (TnLocalStorage.HasConsentedCrashReport, eea ? Constant.ConstantedCrashReportDefault : Constant.NonEEAConstantedCrashReportDefault),
            _ => throw new NotImplementedException($"Unknown Consent Type: {type}"),
        };
        return new GdprConsentInfo(type, stored is { } value ? value != 0 : fallback, string.Empty, string.Empty);
    }
}
