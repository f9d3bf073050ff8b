/*
 * Runs purchases, queries and restores on BillingEditor, the simulated store, and checks the
 * callbacks and outcome lines they leave. A test calls InitializeEditor with the default steps it
 * wants and then Buy, which executes a context and steps one frame; Outcomes holds what the
 * default success and failure steps reported. Verify and Offer only record what they are given, so
 * a purchase stays open there until the test fires the recorded failure callback. The resume tests
 * set steps of a single context against those defaults.
 */
using Mirrane.Billing;

namespace Game.Tests.Platform.Billing;

/// <summary>The executor's purchase sequence on the simulated store: its failure table, receipt refreshes and resumed purchases.</summary>
public sealed class AbstractBillingTests : BillingTest
{
    /// <summary>
    /// Failure callbacks in the order in which purchases reached Verify. The count also tells
    /// whether a later purchase got that far, which it cannot while an earlier one is still open.
    /// </summary>
    private readonly List<Action<PurchaseError>> _failVerification = [];
    private readonly List<int> _refreshOffers = [];

    public override void Dispose()
    {
        // The stub is static and would make purchases fail in later tests if it were left set.
        BillingEditor.StubPurchaseError = null;
        base.Dispose();
    }

    [Fact]
    public void APurchaseOnAStoreWithoutSupportFailsWithItsMessageBeforeThePrePurchaseStep()
    {
        var asked = false;
        // The stub is built for product x, yet the outcome names p: the failure is reported for
        // the product being bought and only the message is kept.
        BillingEditor.StubPurchaseError = PurchaseError.BillingNotSupported("x", "billing is off");
        InitializeEditor((_, _, _) => asked = true);

        Buy("p");

        Assert.False(asked);
        Assert.Equal(["failure BillingNotSupported(p): billing is off"], Outcomes);
    }

    [Fact]
    public void WithoutAnyPrePurchaseStepThePurchaseFailsAsAnInvalidOperation()
    {
        InitializeEditor();

        Buy("p");

        Assert.Equal(["failure InvalidOperation(p): PrePurchaseRequestDelegate was not set."], Outcomes);
    }

    [Fact]
    public void WithoutAnyPurchasedStepTheChargedPurchaseIsFinishedAtOnce()
    {
        // Only the pre-purchase step is given. With nobody to verify the charge, the executor
        // finishes the purchase itself and reports success.
        InitializeEditor(Approve);

        Buy("p");

        Assert.Equal(["success p p Normal"], Outcomes);
    }

    [Theory]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(0, new int[0])]
    public void AnOutOfDateReceiptIsOfferedARefreshUpToTheLimitThenTheRefreshFails(int limit, int[] offers)
    {
        Config.MaxRetryRefreshReceiptCount = limit;
        InitializeEditor(Approve, Verify, Offer);
        Buy("p");

        // Runs limit + 1 times. With a limit of 3 the first three failures are offered a refresh
        // with counts 0, 1 and 2, and the fourth fails the purchase; with 0 the first failure
        // already does.
        for (var i = 0; i <= limit; i++)
        {
            _failVerification[0](PurchaseError.FailedOnPurchasedRequest("p", "old", PurchasedResponseKind.ReceiptOutOfDate));
        }

        Assert.Equal(offers, _refreshOffers);
        Assert.Equal(["failure IsFailedOnRefreshReceipt(p): refresh receipt failed."], Outcomes);
    }

    [Theory]
    [InlineData(PurchasedResponseKind.Unknown)]
    [InlineData(PurchasedResponseKind.InvalidReceipt)]
    public void AnyOtherVerificationFailureReachesTheFailureStepUnchanged(PurchasedResponseKind kind)
    {
        InitializeEditor(Approve, Verify, Offer);
        Buy("p");

        // Only ReceiptOutOfDate leads to a refresh. Other kinds pass through with their own error
        // and message, even though a refresh step is set.
        _failVerification[0](PurchaseError.FailedOnPurchasedRequest("p", "refused", kind));

        Assert.Empty(_refreshOffers);
        Assert.Equal(["failure FailedOnPurchasedRequest(p): refused"], Outcomes);
    }

    [Fact]
    public void AnOutOfDateReceiptWithoutARefreshStepFailsTheRefreshInsteadOfHoldingThePurchase()
    {
        InitializeEditor(Approve, Verify);
        Buy("p");

        _failVerification[0](PurchaseError.FailedOnPurchasedRequest("p", "old", PurchasedResponseKind.ReceiptOutOfDate));
        // A second purchase shows that the first one was released: it reaches Verify only if the
        // executor is free again, which makes two recorded callbacks.
        Buy("q");

        Assert.Equal(["failure IsFailedOnRefreshReceipt(p): refresh receipt failed."], Outcomes);
        Assert.Equal(2, _failVerification.Count);
    }

    [Theory]
    [InlineData(true, "failure IsFailedOnRefreshReceipt(p): refresh receipt failed.")]
    [InlineData(false, "failure IsFailedOnRefreshReceipt(p): refresh receipt canceled.")]
    public void ARefreshOnTheSimulatedStoreOrItsCancellationEndsThePurchaseSoTheNextOneRuns(bool refresh, string outcome)
    {
        // Answers the offer at once, by refreshing or by cancelling. Both end with the same error
        // kind on the simulated store and differ only in the message.
        InitializeEditor(Approve, Verify, (product, doRefresh, cancel) => (refresh ? doRefresh : cancel)());
        Buy("p");

        _failVerification[0](PurchaseError.FailedOnPurchasedRequest("p", "old", PurchasedResponseKind.ReceiptOutOfDate));
        Assert.Equal([outcome], Outcomes);

        Buy("q");
        Assert.Equal(2, _failVerification.Count);
    }

    [Fact]
    public void AResumedPurchaseOfTheCurrentProductUsesTheContextsStepAndAnyOtherTheDefault()
    {
        var steps = new List<string>();
        // The pre-purchase step does nothing, so the purchase of p stays current while the store
        // resumes p and other. Only p matches the current context and gets its own step.
        var editor = InitializeEditor((_, _, _) => { }, (p, _, _) => steps.Add("default " + p.Id));
        new PurchaseContext(new Product("p")).OnPurchasedRequest((p, _, _) => steps.Add("own " + p.Id)).Execute();
        Host.StepFrame();

        editor.Resume((_, run) => run([new PurchasedProduct("p", isEditor: true), new PurchasedProduct("other", isEditor: true)]));

        Assert.Equal(["own p", "default other"], steps);
    }

    [Fact]
    public void AResumedPurchaseFinishingWhileAPurchaseRunsEndsThatPurchaseThroughTheDefaultSuccess()
    {
        // Here the purchased step finishes at once, so resuming other completes while p is still
        // waiting in its pre-purchase step.
        var editor = InitializeEditor((_, _, _) => { }, (p, finish, _) => finish(p));
        var own = false;
        new PurchaseContext(new Product("p")).OnSuccessPurchase((_, _, _) => own = true).Execute();
        Host.StepFrame();

        editor.Resume((_, run) => run([new PurchasedProduct("other", isEditor: true)]));

        Assert.False(own);
        // The line names p and then other: the open purchase of p is closed by the product that
        // finished. The context's own success step is skipped, and the executor is free
        // afterwards.
        Assert.Equal(["success p other Normal"], Outcomes);
        Assert.True(editor.CanExecute(new PurchaseContext(new Product("next"))));
    }

    [Fact]
    public void AResumedPurchaseFinishingWithoutAnyContextIsReportedWithTheReQueriedProduct()
    {
        var editor = InitializeEditor(Approve, (p, finish, _) => finish(p));

        // No purchase is open, so there is no context to take a product from and both names in the
        // outcome are other.
        editor.Resume((_, run) => run([new PurchasedProduct("other", isEditor: true)]));

        Assert.Equal(["success other other Normal"], Outcomes);
    }

    [Fact]
    public void MalformedPurchaseContextsAreRefusedWithTheirMessages()
    {
        var editor = InitializeEditor();

        // Only the start is compared, because the runtime appends the parameter name to the
        // message when one is given.
        Assert.StartsWith("Expected context was not null", Assert.Throws<ArgumentNullException>(() => editor.Execute((PurchaseContext)null!)).Message, StringComparison.Ordinal);
        Assert.StartsWith("Expected product was not null", Assert.Throws<ArgumentNullException>(() => editor.Execute(new PurchaseContext(null))).Message, StringComparison.Ordinal);
        // A refused context must not count as a running purchase, so the next valid one can still
        // execute.
        Assert.True(editor.CanExecute(new PurchaseContext(new Product("p"))));
    }

    [Fact]
    public void AQueryWithoutARequestFailsAndAQueryAnswersInALaterFrame()
    {
        InitializeEditor();
        var answers = new List<string>();
        new QueryContext().OnFailure(error => answers.Add(error.ToString())).Execute();
        new QueryContext().OnQueryRequest((QueryItemsRequestDelegate)((start, _) => start(["a"], ["s"])))
            .OnSuccess(products => answers.AddRange(products.Select(static p => $"{p.Id} {p.Type} {p.Title} {p.CurrencySymbol}"))).Execute();

        // One frame is enough for the query without a request to fail, but the valid query has not
        // answered yet; its products need the following frames.
        Host.StepFrame();
        Assert.Equal(["InvalidOperation: QueryRequestDelegate and QueryItemsRequestDelegate was not set."], answers);
        Host.StepFrames(2);
        Assert.Equal(["a inapp Title:a \uFFE5", "s inapp Title:s \uFFE5"], answers.Skip(1));
    }

    [Fact]
    public void ARestoreWithoutASuccessStepWarnsAndNeverFinishesTheProducts()
    {
        InitializeEditor();
        var restored = new List<string>();
        // Has no steps at all and so causes the warning. Only the second context adds ids to the
        // list, and it leaves its finish callback uncalled.
        new RestoreContext().Execute();
        new RestoreContext((products, finish) => restored.AddRange(products.Select(static p => p.Id!)), null).Execute();

        Host.StepFrames(4);

        Assert.Contains("SuccessRestoreDelegate was not set.", LinesOf(typeof(BillingEditor).FullName!));
        Assert.Equal(["0", "1", "2"], restored);
    }

    [Fact]
    public void ContextSettersKeepTheIdAndTheRequestKindsExcludeEachOther()
    {
        var plain = new QueryContext();
        // Both delegate types take two parameters, so the casts choose the overload. Setting one
        // kind of request clears the other.
        var items = plain.OnQueryRequest((QueryRequestDelegate)((_, _) => { })).OnQueryRequest((QueryItemsRequestDelegate)((_, _) => { }));
        var back = items.OnQueryRequest((QueryRequestDelegate)((_, _) => { }));
        var next = new QueryContext();

        Assert.Equal(plain.Id, back.OnSuccess(null).OnFailure(null).Id);
        Assert.Null(items.QueryRequest);
        Assert.NotNull(items.QueryItemsRequest);
        Assert.Null(back.QueryItemsRequest);
        // The setters called before have used up no id, so the next new context is numbered
        // directly after the first.
        Assert.Equal(plain.Id + 1, next.Id);
        // Two contexts with id 7 are equal although product and pre-purchase step differ, so
        // equality goes by the id and not by the content.
        Assert.Equal(new PurchaseContext(7, new Product("p"), null, null, null, null, null), new PurchaseContext(7, new Product("q"), Approve, null, null, null, null));
    }

    /// <summary>
    /// Needs InitializeEditor to have run. The frame lets the purchase advance as far as its steps
    /// allow, so the outcome can be checked right after the call.
    /// </summary>
    private void Buy(string productId)
    {
        new PurchaseContext(new Product(productId)).Execute();
        Host.StepFrame();
    }

    /// <summary>
    /// Never calls finish, so the purchase ends only through the stored failure callback.
    /// </summary>
    private void Verify(PurchasedProduct product, Action<PurchasedProduct> finish, Action<PurchaseError> fail) => _failVerification.Add(fail);

    /// <summary>
    /// Records the retry count at the time of the offer and calls neither refresh nor cancel, so
    /// the test can report the next failure itself.
    /// </summary>
    private void Offer(PurchasedProduct product, Action refresh, Action cancel) => _refreshOffers.Add(product.RetryRefreshReceiptCount);
}
