using Wendrel;

namespace Tolvane.DM;

/// <summary>The game's road to the crash-report layer, silent while crash tracking is off.</summary>
/// <remarks>The start-up starts tracking; the game logger sends its error and fatal lines here, from any thread.</remarks>
public static class BacktraceDM
{
    /// <summary>Whether reports are being written.</summary>
    public static bool IsTrackingBacktrace() => BacktraceWendrel.IsTracking;

    /// <summary>Starts crash reporting, unless the player is in the regional consent area without crash-report consent.</summary>
    public static void StartTracking() => BacktraceWendrel.StartTracking();

    public static void StopTracking() => BacktraceWendrel.StopTracking();

    public static void ReportException(Exception exception) => BacktraceWendrel.ReportException(exception);

    public static void AddExtraData(string key, string value) => BacktraceWendrel.AddExtraData(key, value);

    /// <summary>Sends the text as a message-only error report.</summary>
    public static void SendError(string message) => BacktraceWendrel.SendError(message);

    public static void SendBreadcrumbsInfo(string message, IReadOnlyDictionary<string, string>? attributes) =>
        BacktraceWendrel.SendBreadcrumbsInfo(message, attributes);
}
