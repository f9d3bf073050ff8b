/*
 * Carries the two optional callbacks of a restore to the billing service. The On methods leave
 * their context unchanged and return a copy with one callback replaced. Execute passes the context
 * it is called on, so a caller must run the last one returned.
 */
namespace Mirrane.Billing;

/// <summary>A restore of subscriptions with its callbacks.</summary>
public sealed class RestoreContext : Context
{
    public RestoreContext()
        : this(null, null)
    {
    }

    public RestoreContext(SuccessRestoreDelegate? successRestore, FailureRestoreDelegate? failureRestore)
    {
        (SuccessRestore, FailureRestore) = (successRestore, failureRestore);
    }

    /// <summary>
    /// Private, so only the On methods can build a context with a chosen id, always their own.
    /// </summary>
    private RestoreContext(int id, SuccessRestoreDelegate? successRestore, FailureRestoreDelegate? failureRestore)
        : base(id)
    {
        (SuccessRestore, FailureRestore) = (successRestore, failureRestore);
    }

    public SuccessRestoreDelegate? SuccessRestore { get; }

    public FailureRestoreDelegate? FailureRestore { get; }

    public RestoreContext OnSuccessRestore(SuccessRestoreDelegate? d) => new(Id, d, FailureRestore);

    public RestoreContext OnFailureRestore(FailureRestoreDelegate? d) => new(Id, SuccessRestore, d);

    public override void Execute() => BillingService.Instance.Restore(this);
}
