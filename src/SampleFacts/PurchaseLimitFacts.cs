namespace SampleFacts;

/// <summary>The monthly purchase limits of players under the adult age, in the unit of the products' prices (yen).</summary>
public static class PurchaseLimitFacts
{
    /// <summary>The limit from each age up to the next row's, youngest first; an adult has none.</summary>
    public static readonly IReadOnlyList<(int FromAge, int MonthlyLimit)> MinorMonthlyLimits = [(0, 5000), (16, 10000)];
}
