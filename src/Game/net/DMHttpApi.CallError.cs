/*
 * Sorts failed attempts into kinds that Classify picks and CallState reacts to; HandleError writes
 * the number as one leading digit.
 */
namespace Wendrel;

public static partial class DMHttpApi
{
    /// <summary>The failure kinds of a server call.</summary>
    public enum CallError
    {
        ERROR_FINITE_RETRY = 0,
        ERROR_INFINITE_RETRY = 1,
        ERROR_RETRY_NO_DELAY = 2,
        ERROR_REBOOT = 3,
        INVALID_SIGNATURE = 4,
        MAINTENANCE = 5,
        MAJOR_UPDATE = 6,
        CAUTION = 7,
    }
}
