using AppsFlyerUtil;

namespace Wendrel;

/// <summary>The game's facade of the install-attribution service.</summary>
public static class AppsFlyer
{
    public static bool IsTracking => AppsFlyerService.IsTracking;

    /// <inheritdoc cref="AppsFlyerService.StartTracking"/>
    public static bool StartTracking() => AppsFlyerService.StartTracking();

    public static void StopTracking() => AppsFlyerService.StopTracking();

    public static string GetAppsFlyerId() => AppsFlyerService.GetAppsFlyerId();

    /// <summary>Reports the tutorial's completion for the current user (-1 when there is none).</summary>
    public static void SendTutorialAppsFlyer() => AppsFlyerService.TrackTutorialEvent(Tolvane.DM.WendrelDM.UserDM.UserId);
}
