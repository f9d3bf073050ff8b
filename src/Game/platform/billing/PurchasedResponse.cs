using System.Globalization;

namespace Mirrane.Billing;

/// <summary>The game server's answer to a submitted purchase, read from its decoded answer object.</summary>
public sealed class PurchasedResponse
{
    /// <param name="response">The decoded answer: numbers may arrive as numbers or as their text.</param>
    /// <exception cref="FormatException">"result_code" is not a decimal integer.</exception>
    /// <exception cref="InvalidCastException">"message" is not a text, or "skipped_transaction_ids" not a list of texts.</exception>
    public PurchasedResponse(IReadOnlyDictionary<string, object?> response)
    {
        ArgumentNullException.ThrowIfNull(response);
        ResultCode = response.TryGetValue("result_code", out var code)
            ? (PurchasedResponseKind)int.Parse(Convert.ToString(code, CultureInfo.InvariantCulture) ?? string.Empty, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)
            : PurchasedResponseKind.Unknown;
        if (response.TryGetValue("message", out var message))
        {
            Message = message is null or string ? (string?)message : throw new InvalidCastException("\"message\" is not a text.");
        }

        if (response.TryGetValue("skipped_transaction_ids", out var skipped))
        {
            if (skipped is not System.Collections.IEnumerable ids || skipped is string)
            {
                throw new InvalidCastException("\"skipped_transaction_ids\" is not a list.");
            }

            foreach (var id in ids)
            {
                SkippedTransactionIds.Add(id as string ?? throw new InvalidCastException("\"skipped_transaction_ids\" holds something that is not a text."));
            }
        }
    }

    public PurchasedResponseKind ResultCode { get; }

    public string? Message { get; }

    public List<string> SkippedTransactionIds { get; } = [];

    /// <summary>Whether the server did not take the purchase: any code but processed or already processed, a missing one too.</summary>
    public bool IsProcessedFailure() => ResultCode is not (PurchasedResponseKind.ProcessedSuccessfully or PurchasedResponseKind.AlreadyProcessed);
}
