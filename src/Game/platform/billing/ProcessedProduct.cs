namespace Mirrane.Billing;

/// <summary>A product and how often it was processed; accepted by the three-argument resumes and not read.</summary>
public sealed class ProcessedProduct(string productId, int processedCount)
{
    public string ProductId { get; } = productId;

    public int ProcessedCount { get; } = processedCount;
}
