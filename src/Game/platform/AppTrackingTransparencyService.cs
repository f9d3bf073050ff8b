namespace Wendrel;

/// <summary>The operating system's permission to track the player across apps.</summary>
/// <remarks>A desktop has no such permission: asking answers "unsupported" at once, and tracking counts as authorised.</remarks>
public static class AppTrackingTransparencyService
{
    /// <summary>The system's answers, with the numbers the local storage keeps.</summary>
    public enum Status
    {
        UnsupportedPlatform = -1,
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    public static bool IsAuthorized => true;

    /// <summary>Asks the system for the permission and calls back with its answer.</summary>
    public static void RequestTrackingAuthorization(Action<Status> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        onComplete(Status.UnsupportedPlatform);
    }
}
