using Wendrel.Structure;

namespace Wendrel;

/// <summary>Builds the start-up request once the platform has delivered its re-roll detection identifier.</summary>
public static class StartupRequestBuilder
{
    /// <summary>Calls back on the main thread with the request for the mask.</summary>
    public static void Create(string startupMask, Action<StartupRequest> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Mirrane.Platform.LoadResemaraDetectionIdentifier(identifier =>
            callback(new StartupRequest(startupMask, identifier ?? string.Empty, Clock.TimeDifference)));
    }
}
