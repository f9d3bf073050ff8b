/*
 * Reports a failed resume through a message and one stage flag, both set by the single factory and
 * still changeable afterwards through their public setters.
 */
namespace Mirrane.Billing;

/// <summary>Why a resume of unfinished purchases failed.</summary>
public sealed class ResumeError
{
    private ResumeError(string? message)
    {
        Message = message;
    }

    public bool IsFailedOnPlatformRequest { get; set; }

    public string? Message { get; set; }

    public static ResumeError FailedOnPlatformRequest(string? message) => new(message) { IsFailedOnPlatformRequest = true };
}
