namespace Wendrel;

/// <summary>The operating system's tracking permission; the desktop has none to ask, so it answers "unsupported" and counts as authorized.</summary>
public static class AppTrackingTransparencyService
{
    /// <summary>The answers of the permission request, as stored.</summary>
    public enum Status
    {
        UnsupportedPlatform = -1,
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    public static bool IsAuthorized => true;

    /// <summary>Answers <see cref="Status.UnsupportedPlatform"/> at once.</summary>
    public static void RequestTrackingAuthorization(Action<Status> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        onComplete(Status.UnsupportedPlatform);
    }
}
