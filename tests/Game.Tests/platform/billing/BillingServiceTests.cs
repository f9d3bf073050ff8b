/*
 * Checks how BillingService schedules work and how its executor is set up, replaced and destroyed,
 * mostly with the simulated BillingEditor store. Contexts are queued by Execute and begin when
 * Host.StepFrame runs, so the tests step frames between queuing and checking. InitializeEditor
 * normally comes first; two tests leave it out, one to reach the Google Play executor and one to
 * see requests dropped.
 */
using Mirrane.Billing;

namespace Game.Tests.Platform.Billing;

/// <summary>The service's four queues: one context of each kind starts per frame, in the order query, purchase, resume, restore.</summary>
public sealed class BillingServiceTests : BillingTest
{
    [Fact]
    public void ASecondPurchaseStartsOnlyInAFrameAfterTheFirstEnded()
    {
        var approvals = new List<(string Id, Action Go)>();
        // Keeps the start action instead of calling it, which holds the first purchase open until
        // the test runs Go.
        InitializeEditor((product, start, _) => approvals.Add((product.Id!, () => start(product))), (p, finish, _) => finish(p));
        new PurchaseContext(new Product("a")).Execute();
        new PurchaseContext(new Product("b")).Execute();

        Host.StepFrames(3);
        Assert.Equal(["a"], approvals.Select(static a => a.Id));

        approvals[0].Go();
        Assert.Equal(["success a a Normal"], Outcomes);
        // The first purchase has ended inside Go, yet the second has not begun: an ending purchase
        // does not start the next one itself, the following frame does.
        Assert.Single(approvals);
        Host.StepFrame();
        Assert.Equal(["a", "b"], approvals.Select(static a => a.Id));
    }

    [Fact]
    public void AQueryAPurchaseAndAResumeStartInOneFrameInThatOrderAndARestoreWaitsForTheResume()
    {
        var started = new List<string>();
        // Neither start nor fail is called, so the purchase stays open.
        var editor = InitializeEditor((product, _, _) => started.Add("purchase"));
        // Queued in the reverse of the expected start order, so the result can't come from the
        // order of the Execute calls.
        new RestoreContext((_, _) => started.Add("restored"), null).Execute();
        new ResumeContext(_ => started.Add("resumed"), null).Execute();
        new PurchaseContext(new Product("p")).Execute();
        new QueryContext().OnQueryRequest((QueryRequestDelegate)((start, _) => started.Add("query"))).Execute();

        Host.StepFrame();

        Assert.Equal(["query", "purchase"], started);
        // The resume's callback adds nothing to the list, so its start is read from the editor's
        // log. While it is outstanding, CanExecute refuses a restore, even after five more frames.
        Assert.Contains("Execute Resume: ", string.Join("|", LinesOf(typeof(BillingEditor).FullName!)), StringComparison.Ordinal);
        Host.StepFrames(5);
        Assert.DoesNotContain("restored", started);
        Assert.False(editor.CanExecute(new RestoreContext()));
    }

    [Fact]
    public void ASecondInitializeOnASupportingStoreKeepsTheFirstExecutorAndSaysSo()
    {
        var first = InitializeEditor();
        var second = InitializeEditor();

        Assert.Same(first, Service.Billing);
        // Null because the second factory was not run, so no spare executor was created.
        Assert.Null(second);
        Assert.Contains("Already initialized", LinesOf(typeof(BillingService).FullName!));
    }

    [Fact]
    public void InitializeAgainOnAStoreWithoutSupportReplacesAndDisposesTheExecutor()
    {
        // The stub is static and shared by every editor, so it is cleared before the assertions,
        // where a failing one would end the test early.
        BillingEditor.StubPurchaseError = PurchaseError.BillingNotSupported(null, "no store");
        var first = InitializeEditor();
        var second = InitializeEditor();
        BillingEditor.StubPurchaseError = null;

        Assert.NotSame(first, second);
        Assert.Same(second, Service.Billing);
        Assert.True(Disposed(first));
    }

    [Fact]
    public void TheDesktopTakesTheGooglePlayExecutorWithClientAcknowledgementOff()
    {
        var plugin = new ScriptedPlugin(GoogleInAppBilling.PluginClassName).Register();
        Service.Initialize(null, null, null, null, null);

        Assert.IsType<BillingAndroid>(Service.Billing);
        Assert.Single(plugin.CallsOf("startSetup"));
        // The scripted plug-in never answers startSetup, so billing still counts as unsupported.
        Assert.False(Service.IsBillingSupported());
    }

    [Fact]
    public void RequestsBeforeInitialisationAreDroppedWithTheErrorLog()
    {
        new PurchaseContext(new Product("p")).Execute();
        Service.Resume(null, null);
        Host.SetPaused(true);
        Host.SetPaused(false);
        Host.StepFrame();

        // The two lines come from the purchase and the resume; the pause, the return and the frame
        // add none.
        Assert.Equal(2, LinesOf(typeof(BillingService).FullName!).Count(static line => line == "BillingService has not been initialized yet."));
        Assert.False(Service.IsBillingSupported());
    }

    [Fact]
    public void AfterTheServiceIsDestroyedInstanceMakesAFreshUninitialisedOne()
    {
        var editor = InitializeEditor();
        // Service reads BillingService.Instance on each use, so the old one must be held here to
        // destroy and compare it.
        var old = Service;
        old.SceneObject.Destroy();
        Host.StepFrame();

        Assert.NotSame(old, Service);
        Assert.False(Service.IsInitialized);
        Assert.False(Service.IsBillingSupported());
        Assert.True(Disposed(editor));
    }

    [Fact]
    public void ResumeWithProcessedProductsBehavesAsTheTwoArgumentForm()
    {
        InitializeEditor();
        var found = new List<int>();
        Service.Resume((products, _) => found.Add(products.Count), null, [new ProcessedProduct("p", 2)]);

        // No frame is stepped: this call delivers its empty product list before it returns.
        Assert.Equal([0], found);
    }

    /// <summary>
    /// The property is not public, hence the reflection. Renaming it would still compile, but
    /// GetProperty would return null and the tests using this would throw.
    /// </summary>
    private static bool Disposed(AbstractBilling billing) =>
        (bool)typeof(AbstractBilling).GetProperty("Disposed", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(billing)!;
}
