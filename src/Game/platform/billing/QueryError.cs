/*
 * Describes a failed product query by a stage flag and a message. The constructor is private, so
 * each error starts in a factory that sets one flag, and ToString puts that stage's label before
 * the message. The flags have public setters, so code outside can still change them after
 * creation.
 */
namespace Mirrane.Billing;

/// <summary>Why a product query failed.</summary>
public sealed class QueryError
{
    private QueryError(string? message)
    {
        Message = message;
    }

    public bool IsFailedOnQueryRequest { get; set; }

    public bool IsMaintenanceAppServer { get; set; }

    public bool IsFailedOnPlatformRequest { get; set; }

    public bool IsInvalidOperation { get; set; }

    public string? Message { get; }

    /// <summary>No operation of the engine fills it; the game copies it into its own error.</summary>
    public List<string>? FailureProductIdList { get; set; }

    public static QueryError FailedOnQueryRequest(string? message) => new(message) { IsFailedOnQueryRequest = true };

    public static QueryError MaintenanceAppServer(string? message) => new(message) { IsMaintenanceAppServer = true };

    public static QueryError FailedOnPlatformRequest(string? message) => new(message) { IsFailedOnPlatformRequest = true };

    public static QueryError InvalidOperation(string? message) => new(message) { IsInvalidOperation = true };

    /// <summary>
    /// The first true flag wins: with both IsFailedOnQueryRequest and IsInvalidOperation set, the
    /// text starts with "FailedOnQueryRequest: ". A null message leaves just the label, and with no
    /// flag the result is the message or an empty string.
    /// </summary>
    public override string ToString() =>
        IsFailedOnQueryRequest ? "FailedOnQueryRequest: " + Message
        : IsFailedOnPlatformRequest ? "FailedOnPlatformRequest: " + Message
        : IsInvalidOperation ? "InvalidOperation: " + Message
        : IsMaintenanceAppServer ? "IsMaintenanceAppServer: " + Message
        : Message ?? string.Empty;
}
