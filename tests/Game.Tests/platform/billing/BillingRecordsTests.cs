/*
 * Tests the billing data objects by themselves, with no host loop, plug-in or service. Each test
 * builds a record through a constructor or factory and compares its parsed values, its dictionary
 * or its text. The two theories draw their rows from the static tables Answers and Errors, so a
 * new case there needs no new test method.
 */
using Mirrane.Billing;

namespace Game.Tests.Platform.Billing;

/// <summary>The billing records: the server's answer, the purchased product's key/value forms and the errors' text forms.</summary>
public sealed class BillingRecordsTests
{
    /// <summary>
    /// Each row holds the answer, the expected code and whether it counts as a failure. A missing
    /// code becomes Unknown and is a failure, while 0 and 1 are not. The code may arrive as an int,
    /// a long or text, so "14" reads as ReceiptOutOfDate.
    /// </summary>
    public static TheoryData<Dictionary<string, object?>, PurchasedResponseKind, bool> Answers => new()
    {
        { new Dictionary<string, object?>(), PurchasedResponseKind.Unknown, true },
        { new Dictionary<string, object?> { ["result_code"] = 1 }, PurchasedResponseKind.AlreadyProcessed, false },
        { new Dictionary<string, object?> { ["result_code"] = 0L }, PurchasedResponseKind.ProcessedSuccessfully, false },
        { new Dictionary<string, object?> { ["result_code"] = "14" }, PurchasedResponseKind.ReceiptOutOfDate, true },
        { new Dictionary<string, object?> { ["result_code"] = 11, ["message"] = "bad" }, PurchasedResponseKind.InvalidReceipt, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheServersAnswerReadsItsCodeFromANumberOrItsText(Dictionary<string, object?> answer, PurchasedResponseKind code, bool failure)
    {
        var response = new PurchasedResponse(answer);

        Assert.Equal(code, response.ResultCode);
        Assert.Equal(failure, response.IsProcessedFailure());
        // Holds for the rows without that key too, so callers can loop over the ids without a null
        // check.
        Assert.NotNull(response.SkippedTransactionIds);
    }

    [Fact]
    public void AMalformedServerAnswerIsRefused()
    {
        // Text that is no number fails in parsing, and a value of the wrong type fails in the
        // cast. A single non-string among the skipped ids is enough to refuse the whole answer,
        // already in the constructor.
        Assert.Throws<FormatException>(() => new PurchasedResponse(new Dictionary<string, object?> { ["result_code"] = "x" }));
        Assert.Throws<InvalidCastException>(() => new PurchasedResponse(new Dictionary<string, object?> { ["message"] = 3 }));
        Assert.Throws<InvalidCastException>(() => new PurchasedResponse(new Dictionary<string, object?> { ["skipped_transaction_ids"] = new object[] { "a", 1 } }));
        Assert.Equal(["a", "b"], new PurchasedResponse(new Dictionary<string, object?> { ["skipped_transaction_ids"] = new[] { "a", "b" } }).SkippedTransactionIds);
    }

    [Fact]
    public void AGooglePlayRecordLeavesOutANegativeTimeAndAnEmptySignature()
    {
        // The -1 and the empty signature have no entry in the expected list. The comparison is by
        // sequence, so the order of the keys is checked as well, and booleans appear as "True" and
        // "False".
        var product = new PurchasedProduct("p", "inapp", "{}", string.Empty, "GPA.1", "pkg", -1, "tok", autoRenewing: true, acknowledged: false);

        Assert.Equal(
            ["product_id=p", "type=inapp", "signed_data={}", "order_id=GPA.1", "package_name=pkg", "purchase_token=tok", "autoRenewing=True", "acknowledged=False"],
            product.ToDictionary().Select(static pair => pair.Key + "=" + pair.Value));
    }

    [Fact]
    public void TheOtherStoresFormsAndARecordOfNoStore()
    {
        // The constructor overload decides which keys are written. Two of the five-argument calls
        // differ in the fourth argument: the number 0 leads to the receipt form and the text "o"
        // to the signed_data form.
        Assert.Equal("Unsupported platform", Assert.Throws<InvalidOperationException>(() => new PurchasedProduct("p", isEditor: false).ToDictionary()).Message);
        Assert.Equal(["product_id"], new PurchasedProduct(new PrePurchaseProduct { Id = "p", Type = "inapp" }).ToDictionary().Keys);
        Assert.Equal(["product_id", "receipt"], new PurchasedProduct("p", "t", "r", 0, "o").ToDictionary().Keys);
        Assert.Equal(["product_id", "is_entitlement_label"], PurchasedProduct.PurchasedProductPs4("p", true).ToDictionary().Keys);
        Assert.Equal(["product_id", "order_id"], new PurchasedProduct("p", "o").ToDictionary().Keys);
        Assert.Equal(["product_id", "type", "signed_data", "order_id", "purchase_token"], new PurchasedProduct("p", "inapp", "{}", "o", "t").ToDictionary().Keys);
    }

    /// <summary>
    /// The texts don't all follow the factory names: a deferred purchase prints its bare message,
    /// and FailedOnPlatformFinishPurchase prints "FailedOnPlatformConsume". A re-query error
    /// carries just the inner message "q", without the query error's own prefix.
    /// FailedOnPurchasedRequest is the row whose response kind is Unknown.
    /// </summary>
    public static TheoryData<PurchaseError, string, PurchasedResponseKind> Errors => new()
    {
        { PurchaseError.DeferredOnPlatformPurchase("p", "m"), "m", PurchasedResponseKind.ProcessedSuccessfully },
        { PurchaseError.FailedOnPlatformFinishPurchase("p", "m"), "FailedOnPlatformConsume(p): m", PurchasedResponseKind.ProcessedSuccessfully },
        { PurchaseError.FailedOnPurchasedRequest("p", "m"), "FailedOnPurchasedRequest(p): m", PurchasedResponseKind.Unknown },
        { PurchaseError.FailedOnReQuery("p", QueryError.FailedOnPlatformRequest("q")), "FailedOnRequery(p): q", PurchasedResponseKind.ProcessedSuccessfully },
        { PurchaseError.CanceledByAppPausing("p", "m"), "IsCanceledByAppPausing(p): m", PurchasedResponseKind.ProcessedSuccessfully },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void AnErrorPrintsWithItsFlagsFormat(PurchaseError error, string text, PurchasedResponseKind kind)
    {
        Assert.Equal(text, error.ToString());
        Assert.Equal(kind, error.PurchasedResponseKind);
    }

    [Fact]
    public void AQueryErrorWithTwoFlagsPrintsWithTheEarlierOnesFormat()
    {
        var error = QueryError.InvalidOperation("m");
        // Adds a second flag to an error that already has one. The text then depends on the order
        // in which flags are tested, not on which was set last.
        error.IsFailedOnPlatformRequest = true;

        Assert.Equal("FailedOnPlatformRequest: m", error.ToString());
    }

    [Fact]
    public void ExtraParamsWriteNothingWithoutAnAccount()
    {
        // An empty account gives an empty string, not "{}", even though there are ids to replace.
        Assert.Equal(string.Empty, new ExtraParams { productIdsToReplace = ["a"], accountId = string.Empty }.ToJson());
        Assert.Equal("{\"productIdsToReplace\":[\"a\"],\"accountId\":\"7\"}", new ExtraParams { productIdsToReplace = ["a"], accountId = "7" }.ToJson());
    }
}
