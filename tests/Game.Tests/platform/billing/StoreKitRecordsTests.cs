/*
 * Checks how AppleStoreKitError, AppleStoreKitTransaction and AppleStoreKitProduct are built from
 * raw codes and maps, comparing their text, their fields and one log line.
 */
using Mirrane.Billing;

namespace Game.Tests.Platform.Billing;

/// <summary>The StoreKit bridge's records: error classification and text forms, and transactions read from their maps.</summary>
public sealed class StoreKitRecordsTests : BillingTest
{
    /// <summary>
    /// The domain decides what a code means: 2 is an unknown transaction state in one and a
    /// cancelled payment in the other. Code 7, which has no name of its own, falls to the unknown
    /// one, and a null domain still gets a named code and prints as empty text.
    /// </summary>
    [Theory]
    [InlineData("VostraBillingErrorDomain", 2, "IsVostraBillingErrorTransactionStateUnknown(2),domain:VostraBillingErrorDomain,description:d")]
    [InlineData("VostraBillingErrorDomain", 1, "VostraBillingErrorPurchaseFailed(1),domain:VostraBillingErrorDomain,description:d")]
    [InlineData("VostraBillingErrorDomain", 7, "IsVostraBillingErrorUnknown(7),domain:VostraBillingErrorDomain,description:d")]
    [InlineData("SKErrorDomain", 0, "IsUnknown(0),domain:SKErrorDomain,description:d")]
    [InlineData("SKErrorDomain", 2, "IsPaymentCancelled(2),domain:SKErrorDomain,description:d")]
    [InlineData(null, 5, "IsNotAvailable(5),domain:,description:d")]
    public void AnErrorIsClassifiedByItsDomainAndCode(string? domain, long code, string text) =>
        Assert.Equal(text, new AppleStoreKitError(code, domain, "d").ToString());

    [Fact]
    public void ATransactionWithoutAnErrorDescriptionHasNoError()
    {
        var transaction = new AppleStoreKitTransaction(new Dictionary<string, object?>
        {
            ["productIdentifier"] = "p",
            ["quantity"] = 1,
            ["transactionState"] = 1L,
            ["transactionDate"] = "1700000000",
            ["errorCode"] = 2,
            ["errorDomain"] = "SKErrorDomain",
        });

        Assert.Null(transaction.Error);
        // Quantity stays null although the map holds the int 1, while the state given as the long
        // 1L is read and the date is parsed from text.
        Assert.Null(transaction.Quantity);
        Assert.Equal((AppleStoreKitTransactionState.Purchased, 1700000000L), (transaction.TransactionState, transaction.TransactionDate));
    }

    [Fact]
    public void APriceThatNoDecimalHoldsExactlyIsLoggedAndZero()
    {
        Assert.Equal(1.25m, new AppleStoreKitProduct(new Dictionary<string, object?> { ["price"] = 1.25 }).Price);
        // 0.1 + 0.2 is the double 0.30000000000000004. It converts to the decimal 0.3, which
        // doesn't convert back to the same double, so the price becomes 0; 1.25 converts exactly.
        Assert.Equal(0m, new AppleStoreKitProduct(new Dictionary<string, object?> { ["price"] = 0.1 + 0.2 }).Price);
        Assert.Contains(LinesOf(typeof(AppleStoreKitProduct).FullName!), static line => line.StartsWith("invalid price double:0.30000000000000004, decimal:", StringComparison.Ordinal));
    }
}
