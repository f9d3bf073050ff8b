using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The platform services the splash starts while its warning shows, and the device check of its screens.</summary>
/// <remarks>Main thread. Each service starts once however often it is asked.</remarks>
public static class SplashDM
{
    /// <summary>The device model whose screens need their aspect laid out again once shown.</summary>
    public const string OppoDeviceName = "OPPO";

    public static void InitializeBilling() => Billing.Initialize();

    /// <summary>Starts the push and analytics client and, once it is ready and the home has been shown before, its analytics.</summary>
    public static void InitializeFirebase() => PushNotificationDM.InitializePushClient(static () =>
    {
        if (TnLocalStorage.FirstHomeViewed.HasValue)
        {
            PushNotificationDM.InitializePushAnalytics();
        }
    });

    public static void InitializeNorvuid() => NorvuId.Initialize();

    public static void InitializeTwitter() => Twitter.Initialize();

    public static void InitializeFacebook() => Facebook.Initialize();

    public static void InitializeGameService() => PlatformGameService.InitGameService();

    /// <summary>Nothing to start: this platform has no sign-in with that service.</summary>
    public static void InitializeSignInWithApple()
    {
    }

    /// <summary>Whether the device model is an OPPO, in any letter case.</summary>
    public static bool IsOppo() => IsOppo(DeviceInfo.Device);

    public static bool IsOppo(string deviceName) => string.Equals(deviceName, OppoDeviceName, StringComparison.OrdinalIgnoreCase);
}
