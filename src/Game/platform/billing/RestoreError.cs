/*
 * Reports a failed restore through a message and one stage flag, both set by the single factory,
 * since the private constructor allows no other start.
 */
namespace Mirrane.Billing;

/// <summary>Why a restore of subscriptions failed.</summary>
public sealed class RestoreError
{
    private RestoreError(string? message)
    {
        Message = message;
    }

    public bool IsFailedOnPlatformRequest { get; set; }

    public string? Message { get; set; }

    public static RestoreError FailedOnPlatformRequest(string? message) => new(message) { IsFailedOnPlatformRequest = true };
}
