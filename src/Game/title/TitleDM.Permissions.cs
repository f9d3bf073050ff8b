using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

// The title's permission asks: tracking with the attribution client it allows, and the push registration with or without its analytics.
public static partial class TitleDM
{
    /// <summary>Asks for the tracking permission, stores the answer, then hands it on.</summary>
    public static void TryShowTrackingAuthorizationDialog(Action<AppTrackingTransparencyService.Status>? onAuthorizationCompleted) =>
        AppTrackingTransparencyService.RequestTrackingAuthorization(status =>
        {
            TnLocalStorage.IsShowAppTrackingTransparencyDialog = (int)status;
            onAuthorizationCompleted?.Invoke(status);
        });

    /// <summary>Starts the install-attribution client when tracking counts as authorized, which on the desktop it always does.</summary>
    public static void DoInitializeUseIdfaSDK()
    {
        if (SDKAvailableSettingDM.IsConsentATTStatus())
        {
            AppsFlyer.StartTracking();
        }
    }

    /// <summary>Registers for pushes; before the first home visit the favourite-idol dialog comes first and analytics start with the registration.</summary>
    /// <param name="idolDialogAction">Gets the registration to run once the dialog is done.</param>
    /// <param name="callback">Runs after the registration.</param>
    public static void InitializeFirebase(Action<Action> idolDialogAction, Action callback)
    {
        ArgumentNullException.ThrowIfNull(idolDialogAction);
        ArgumentNullException.ThrowIfNull(callback);
        if (TnLocalStorage.FirstHomeViewed is not null)
        {
            InitializePushNotification(false);
            callback();
            return;
        }

        idolDialogAction(() =>
        {
            InitializePushNotification(true);
            callback();
        });
    }

    /// <summary>Starts the push client's messaging, and its analytics first when asked; each starts once per process.</summary>
    public static void InitializePushNotification(bool isInitializeFirebaseAnalytics)
    {
        if (isInitializeFirebaseAnalytics)
        {
            PushNotificationDM.InitializePushAnalytics();
        }

        PushNotificationDM.InitializePushMessaging();
    }
}
