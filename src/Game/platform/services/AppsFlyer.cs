using System.Globalization;
using Engine;

namespace Wendrel;

/// <summary>The install-attribution client, standing in without network: an id made once per install and a tracking switch.</summary>
public static class AppsFlyer
{
    /// <summary>The local-storage key of the install's id.</summary>
    public const string InstallIdKey = "AppsFlyerId";

    private static readonly LoopValue<bool> Tracking = new(LoopScope.Application, false);

    public static bool IsTracking => Tracking.Value;

    /// <summary>The install's id: made at the first call and kept in local storage, so it stays until the data is deleted.</summary>
    public static string GetAppsFlyerId()
    {
        var id = LocalStorage.GetString(InstallIdKey, string.Empty);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture);
            LocalStorage.SetString(InstallIdKey, id);
        }

        return id;
    }

    public static void StartTracking() => Tracking.Value = true;

    public static void StopTracking() => Tracking.Value = false;
}
