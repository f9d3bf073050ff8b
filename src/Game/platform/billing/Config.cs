using Engine;

namespace Mirrane.Billing;

/// <summary>The billing engine's settings, one set per engine loop.</summary>
public static class Config
{
    public const int DefaultMaxRetryRefreshReceiptCount = 3;

    private static readonly LoopValue<int> MaxRetry = new(LoopScope.Application, DefaultMaxRetryRefreshReceiptCount);
    private static readonly LoopValue<int?> MaxQuery = new(LoopScope.Application, null);

    /// <summary>How many receipt refreshes are offered per purchased-product record.</summary>
    public static int MaxRetryRefreshReceiptCount
    {
        get => MaxRetry.Value;
        set => MaxRetry.Value = value;
    }

    /// <summary>Kept for callers; no executor reads it.</summary>
    public static int? MaxRequestQueryProduct
    {
        get => MaxQuery.Value;
        set => MaxQuery.Value = value;
    }
}
